namespace Barricade.ContentGen.Audio;

/// <summary>A triad by its root (MIDI, bass octave) and quality.</summary>
internal readonly record struct Chord(int Root, bool Minor)
{
    public int Third => Root + (Minor ? 3 : 4);

    public int Fifth => Root + 7;

    public int[] Tones => [Root, Third, Fifth, Root + 12];

    public static Chord MajorOn(int root) => new(root, false);

    public static Chord MinorOn(int root) => new(root, true);
}
