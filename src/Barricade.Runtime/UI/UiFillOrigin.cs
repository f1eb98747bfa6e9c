namespace Barricade.Runtime.UI;

/// <summary>
/// Where a fill starts. <see cref="Default"/> is the left edge for a horizontal fill, the bottom edge
/// for a vertical fill and the top for a radial fill; a radial fill starts at any of the four sides.
/// </summary>
public enum UiFillOrigin
{
    Default,
    Left,
    Right,
    Bottom,
    Top,
}
