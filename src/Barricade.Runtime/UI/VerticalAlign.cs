/*
 * Places text vertically in its rectangle; the zero value is Top, but UiText starts at Middle.
 */
namespace Barricade.Runtime.UI;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
