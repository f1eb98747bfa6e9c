namespace Barricade.Bench.Battle;

/// <summary>The frames measured on one side of the real-battle comparison (milliseconds), what they allocated, and its collections.</summary>
internal sealed class RealFrameSide(string name)
{
    public string Name { get; } = name;

    /// <summary>Logic of each running frame (the battle's clock not paused).</summary>
    public List<double> Logic { get; } = new(200_000);

    /// <summary>The drawer's layout call after each running frame.</summary>
    public List<double> Layout { get; } = new(200_000);

    public long LaidOut { get; set; }

    public int[] Collections { get; } = new int[3];

    /// <summary>Every frame from the first to the one that puts up the end screen, paused ones included.</summary>
    public int Frames { get; set; }

    public int PausedFrames { get; set; }

    /// <summary>Allocations by the frame they were in: a running frame, a paused one, the revival offer's frame, the end screen's.</summary>
    public Dictionary<string, (int Count, long Bytes)> ByKind { get; } = new(StringComparer.Ordinal);

    /// <summary>Every allocating frame: bytes, seed, frame number and what it was.</summary>
    public List<(long Bytes, ulong Seed, int Frame, string What)> Allocating { get; } = new(1000);

    public long AllocatedBytes => Allocating.Sum(a => a.Bytes);

    public void Count(long bytes, ulong seed, int frame, string what)
    {
        if (bytes <= 0)
        {
            return;
        }

        var (count, total) = ByKind.GetValueOrDefault(what);
        ByKind[what] = (count + 1, total + bytes);
        Allocating.Add((bytes, seed, frame, what));
    }

    public void Reset()
    {
        Logic.Clear();
        Layout.Clear();
        LaidOut = 0;
        Frames = 0;
        PausedFrames = 0;
        ByKind.Clear();
        Allocating.Clear();
        Array.Clear(Collections);
    }

    public void Finish()
    {
        Logic.Sort();
        Layout.Sort();
        Allocating.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
    }
}
