namespace Barricade.Runtime.Diagnostics;

/// <summary>Writes each information and error line to a text writer (standard error); detail lines are for the log file only.</summary>
public sealed class TextWriterLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogLine line)
    {
        if (line.Level == LogLevel.Detail)
        {
            return;
        }

        line.WriteLineTo(writer);
        writer.Flush();
    }
}
