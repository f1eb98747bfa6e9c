using Barricade.Runtime.Storage;

namespace Barricade.Game.Framework;

/// <summary>
/// What the player chose that the store's keys do not hold: the battle speed, fullscreen, the
/// battle's display toggles, the hints and the size of the HUD and menus. Kept in "settings.json" beside the saved progress. A missing field reads
/// as its default and a field nobody reads is ignored, so settings can grow; a value of the wrong
/// type or out of its range makes the file damage (kept aside, the settings start fresh).
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const int MinSpeed = 1;
    public const int MaxSpeed = 3;

    /// <summary>
    /// The sizes the settings offer for the HUD and menus, in percent: three, each large enough to see
    /// (the smallest text, 14 px at 1280x800, grows two pixels a step). The largest is the most at which
    /// the HUD's right column (speed button, three skills with their levels) still fits above the pets,
    /// which stand where the field puts them, and the top row keeps its bars readable.
    /// </summary>
    public static ReadOnlySpan<int> UiScaleSteps => [100, 115, 130];

    public const int MinUiScale = 100;
    public const int MaxUiScale = 130;

    private int speed = MinSpeed;
    private int uiScale = MinUiScale;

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

    /// <summary>
    /// How much larger than designed the HUD and menus are drawn, in percent (100 to 130). Any whole
    /// percent in range is kept as written; the settings window steps through <see cref="UiScaleSteps"/>.
    /// </summary>
    public int UiScale
    {
        get => uiScale;
        set => uiScale = Math.Clamp(value, MinUiScale, MaxUiScale);
    }

    /// <summary>The step after the current size, back to the smallest after the largest.</summary>
    public int NextUiScale()
    {
        foreach (var step in UiScaleSteps)
        {
            if (step > UiScale)
            {
                return step;
            }
        }

        return UiScaleSteps[0];
    }

    public byte[] Serialize() => SavedJson.Write(json =>
    {
        json.WriteNumber("speed", Speed);
        json.WriteBoolean("fullscreen", Fullscreen);
        json.WriteBoolean("damageNumbers", DamageNumbers);
        json.WriteBoolean("healthBars", HealthBars);
        json.WriteBoolean("hints", Hints);
        json.WriteNumber("uiScale", UiScale);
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
            UiScale = root.WholeNumber("uiScale", MinUiScale, MaxUiScale, defaults.UiScale),
        };
    }
}
