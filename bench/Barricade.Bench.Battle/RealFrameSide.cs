namespace Barricade.Bench.Battle;

/// <summary>The frames measured on one side of the real-battle comparison (milliseconds), and its collections.</summary>
internal sealed class RealFrameSide(string name)
{
    public string Name { get; } = name;

    public List<double> Logic { get; } = new(100_000);

    public List<double> Layout { get; } = new(100_000);

    public long LaidOut { get; set; }

    public int[] Collections { get; } = new int[3];

    public void Reset()
    {
        Logic.Clear();
        Layout.Clear();
        LaidOut = 0;
        Array.Clear(Collections);
    }

    public void Finish()
    {
        Logic.Sort();
        Layout.Sort();
    }
}
