using Barricade.Runtime.UI;
using Raylib_cs;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>A label waiting to be drawn with the other labels, the render-target pixels it covers and its canvas's scale into them.</summary>
internal readonly record struct PendingText(UiGraphic Graphic, Rectangle Box, float Scale);
