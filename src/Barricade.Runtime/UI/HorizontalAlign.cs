/*
 * Picks the x where HorizontalLayout.Arrange starts its row; unlisted values act as Left.
 */
namespace Barricade.Runtime.UI;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
