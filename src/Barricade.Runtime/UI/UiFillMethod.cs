namespace Barricade.Runtime.UI;

/// <summary>How <see cref="UiImage.FillAmount"/> cuts an image.</summary>
public enum UiFillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>A strip from the left (or right) edge, its width the fill amount of the image's.</summary>
    Horizontal,

    /// <summary>A strip from the bottom (or top) edge.</summary>
    Vertical,

    /// <summary>A wedge about the centre sweeping fill amount x 360 degrees, clockwise from the top by default.</summary>
    Radial360,
}
