using Barricade.Runtime.Core;

namespace Barricade.Game.Audio;

/// <summary>
/// The stored volume scale shared by music and sound effects: whole levels from 0 to 10, 5 when the
/// key is first made; the playing volume is the level divided by 10.
/// </summary>
public static class VolumeLevel
{
    public const int Min = 0;

    public const int Max = 10;

    public const int Default = 5;

    /// <summary>The playing volume, 0 to 1 for levels inside the scale; a level outside it is taken as read.</summary>
    public static float ToVolume(int level) => level / 10f;

    /// <summary>
    /// The stored level of <paramref name="key"/>; a value outside the scale (an edited or damaged
    /// file) reads as the nearest end of it, with an error line, so it never plays louder than full
    /// or fills the settings row with millions of steps.
    /// </summary>
    public static int Read(Engine engine, string key)
    {
        var stored = engine.Store.GetInt(key);
        var level = Math.Clamp(stored, Min, Max);
        if (level != stored)
        {
            engine.Log.Error($"The stored \"{key}\" ({stored}) is outside {Min} to {Max}; {level} is used.");
        }

        return level;
    }
}
