using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes;

/// <summary>The user interface's colours, shared by every screen.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromHex("#1B1F2A");
    public static readonly Color Panel = Color.FromHex("#2C3244");
    public static readonly Color Ink = Color.FromHex("#F4EBD0");
    public static readonly Color Accent = Color.FromHex("#F2B233");
    public static readonly Color Muted = Color.FromHex("#8A90A6");
    public static readonly Color Danger = Color.FromHex("#D9483B");
    public static readonly Color Healthy = Color.FromHex("#5CB85C");

    /// <summary>The near-black of dimming layers (backdrops, cooldown covers, price tags); each sets its own alpha.</summary>
    public static readonly Color Shade = new(0.04f, 0.05f, 0.08f);
}
