namespace Barricade.Runtime.Diagnostics;

/// <summary>Keeps every line in memory; tests read what was logged from it.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogLine> lines = [];

    public IReadOnlyList<LogLine> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Infos => lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    public void Write(LogLine line) => lines.Add(line);

    public void Clear() => lines.Clear();
}
