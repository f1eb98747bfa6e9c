namespace Barricade.Runtime.UI;

/// <summary>
/// One textured quad of an image: <see cref="Destination"/> in canvas pixels and <see cref="Source"/>
/// in texture pixels (top-left origin, y down). Without a sprite the source is empty: fill the
/// destination with the colour.
/// </summary>
public readonly record struct UiSlice(UiRectangle Destination, UiRectangle Source);
