namespace Barricade.ContentGen.Audio;

/// <summary>
/// A music track being rendered: the loop itself plus a tail where ringing notes and echoes
/// spill past the end. Folding adds the tail onto the start, so the loop plays on without a seam.
/// </summary>
internal sealed class Tape(int rate, double bpm, int bars, double tailSeconds = 3)
{
    public int Rate { get; } = rate;

    public double Bpm { get; } = bpm;

    public double BeatSeconds => 60.0 / Bpm;

    /// <summary>Samples in the loop; a whole number of beats by construction of the tempos we use.</summary>
    public int LoopLength { get; } = (int)Math.Round(bars * 4 * 60.0 / bpm * rate);

    public double[] Samples { get; } = new double[(int)Math.Round(bars * 4 * 60.0 / bpm * rate) + (int)(tailSeconds * rate)];

    public double Seconds(double beats) => beats * BeatSeconds;

    /// <summary>Mixes another tape of the same shape in at a gain.</summary>
    public void Mix(Tape other, double gain)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] += other.Samples[i] * gain;
        }
    }

    /// <summary>A feedback echo, for the lead and the plucks.</summary>
    public void Echo(double beats, double feedback, double wet)
    {
        var d = (int)Math.Round(Seconds(beats) * Rate);
        var line = new double[Samples.Length];
        for (var i = 0; i < Samples.Length; i++)
        {
            line[i] = Samples[i] + (i >= d ? line[i - d] * feedback : 0);
        }

        for (var i = d; i < Samples.Length; i++)
        {
            Samples[i] += line[i - d] * wet;
        }
    }

    /// <summary>The finished loop: the tail folded onto the start.</summary>
    public double[] Fold()
    {
        var loop = new double[LoopLength];
        Array.Copy(Samples, loop, LoopLength);
        for (var i = LoopLength; i < Samples.Length; i++)
        {
            loop[(i - LoopLength) % LoopLength] += Samples[i];
        }

        return loop;
    }
}
