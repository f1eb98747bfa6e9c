namespace Barricade.Runtime.Diagnostics;

/// <summary>Information and error lines, handed to every attached sink in order.</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = [];

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string text) => Write(new LogLine(LogLevel.Info, text));

    public void Error(string text) => Write(new LogLine(LogLevel.Error, text));

    /// <summary>A line for the log file, not the terminal.</summary>
    public void Detail(string text) => Write(new LogLine(LogLevel.Detail, text));

    private void Write(LogLine line)
    {
        foreach (var sink in sinks)
        {
            sink.Write(line);
        }
    }
}
