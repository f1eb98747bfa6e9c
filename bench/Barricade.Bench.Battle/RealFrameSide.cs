namespace Barricade.Bench.Battle;

/// <summary>The frames measured on one side of the real-battle comparison (milliseconds), and its collections.</summary>
internal sealed class RealFrameSide(string name)
{
    public string Name { get; } = name;

    public List<double> Logic { get; } = new(100_000);

    public List<double> Layout { get; } = new(100_000);

    public long LaidOut { get; set; }

    public int[] Collections { get; } = new int[3];

    /// <summary>Bytes allocated in the running frames (the frame's logic and the drawer's layout call), end screens left out.</summary>
    public long AllocatedBytes { get; set; }

    public int AllocatingFrames { get; set; }

    public long MaxBytes { get; set; }

    /// <summary>Bytes allocated in the frames left out: the frame that puts up the end screen.</summary>
    public long EndScreenBytes { get; set; }

    /// <summary>The biggest allocating frames: bytes, seed and frame number.</summary>
    public List<(long Bytes, ulong Seed, int Frame)> Allocating { get; } = new(1000);

    public void Reset()
    {
        Logic.Clear();
        Layout.Clear();
        LaidOut = 0;
        AllocatedBytes = 0;
        AllocatingFrames = 0;
        MaxBytes = 0;
        EndScreenBytes = 0;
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
