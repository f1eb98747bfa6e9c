using System.Numerics;

namespace Barricade.Game.Scenes.Home;

/// <summary>Sizes the home panels share, in canvas pixels of the 540 x 960 portrait canvas.</summary>
internal static class HomeLayout
{
    /// <summary>The wooden frame of a panel; the panel area between the top bar and the tabs is 732 pixels tall.</summary>
    public static readonly Vector2 FrameSize = new(500f, 712f);

    public const float ArrowDiameter = 76f;
}
