using Barricade.Runtime.UI;
using Raylib_cs;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>A label waiting to be drawn with the other labels, and the render-target pixels it covers.</summary>
internal readonly record struct PendingText(UiGraphic Graphic, Rectangle Box);
