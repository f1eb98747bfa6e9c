namespace Barricade.Runtime.Diagnostics;

/// <summary>Writes each line to a text writer (standard error, or a log file).</summary>
public sealed class TextWriterLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogLine line)
    {
        writer.WriteLine(line.ToString());
        writer.Flush();
    }
}
