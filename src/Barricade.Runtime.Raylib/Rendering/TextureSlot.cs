using Raylib_cs;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Where a runtime texture's pixels live on the GPU: a page (an atlas or a texture of its own) and
/// the offset of the texture's top-left corner on it. A solid slot stands for a missing picture:
/// every region of it samples one white block, drawn in the placeholder colour.
/// </summary>
internal sealed class TextureSlot(TextureCache owner, Texture2D page, int offsetX, int offsetY, bool solid, bool packed)
{
    /// <summary>
    /// The cache that loaded it: a texture is shared by every window of a process (the tests open one
    /// after another), and a slot of a closed window's cache names GPU textures that are gone.
    /// </summary>
    public TextureCache Owner { get; } = owner;

    /// <summary>Changes only when the page it is on grows (and is copied to a bigger texture).</summary>
    public Texture2D Page { get; set; } = page;

    public int OffsetX { get; } = offsetX;

    public int OffsetY { get; } = offsetY;

    public bool Solid { get; } = solid;

    /// <summary>On an atlas page shared with other pictures, rather than a texture of its own.</summary>
    public bool Packed { get; } = packed;
}
