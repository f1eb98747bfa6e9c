using Barricade.Runtime.Storage;

namespace Barricade.Game.Framework;

/// <summary>
/// What the player chose that the store's keys do not hold: the battle speed, fullscreen, the
/// battle's display toggles and the hints. Kept in "settings.json" beside the saved progress. A missing field reads
/// as its default and a field nobody reads is ignored, so settings can grow; a value of the wrong
/// type or out of its range makes the file damage (kept aside, the settings start fresh).
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const int MinSpeed = 1;
    public const int MaxSpeed = 3;

    private int speed = MinSpeed;

    /// <summary>Battle speed: 1x, 2x or 3x.</summary>
    public int Speed
    {
        get => speed;
        set => speed = Math.Clamp(value, MinSpeed, MaxSpeed);
    }

    public bool Fullscreen { get; set; }

    /// <summary>Floating damage numbers over hit zombies.</summary>
    public bool DamageNumbers { get; set; } = true;

    /// <summary>Health bars over damaged zombies and the boss.</summary>
    public bool HealthBars { get; set; } = true;

    /// <summary>The short hints of a first battle; which were seen is kept in <see cref="HintBook"/>.</summary>
    public bool Hints { get; set; } = true;

    public byte[] Serialize() => SavedJson.Write(json =>
    {
        json.WriteNumber("speed", Speed);
        json.WriteBoolean("fullscreen", Fullscreen);
        json.WriteBoolean("damageNumbers", DamageNumbers);
        json.WriteBoolean("healthBars", HealthBars);
        json.WriteBoolean("hints", Hints);
    });

    /// <summary>Reads the file's bytes; null with the reason when they are not a settings file.</summary>
    public static GameSettings? Parse(byte[] bytes, out string problem) => SavedJson.Read(bytes, Read, out problem);

    private static GameSettings Read(SavedEntry root)
    {
        var defaults = new GameSettings();
        return new GameSettings
        {
            Speed = root.WholeNumber("speed", MinSpeed, MaxSpeed, defaults.Speed),
            Fullscreen = root.Flag("fullscreen", defaults.Fullscreen),
            DamageNumbers = root.Flag("damageNumbers", defaults.DamageNumbers),
            HealthBars = root.Flag("healthBars", defaults.HealthBars),
            Hints = root.Flag("hints", defaults.Hints),
        };
    }
}
