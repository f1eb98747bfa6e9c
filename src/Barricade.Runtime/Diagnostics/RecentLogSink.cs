namespace Barricade.Runtime.Diagnostics;

/// <summary>Keeps the last lines logged, oldest first, for a crash report; keeping one allocates nothing.</summary>
public sealed class RecentLogSink(int capacity) : ILogSink
{
    private readonly LogLine[] lines = new LogLine[Math.Max(capacity, 1)];
    private readonly Lock gate = new();
    private long written;

    public void Write(LogLine line)
    {
        lock (gate)
        {
            lines[written % lines.Length] = line;
            written++;
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines()
    {
        lock (gate)
        {
            var count = (int)Math.Min(written, lines.Length);
            var first = written - count;
            return [.. Enumerable.Range(0, count).Select(i => lines[(first + i) % lines.Length])];
        }
    }
}
