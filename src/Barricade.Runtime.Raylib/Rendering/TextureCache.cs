using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RuntimeTexture = Barricade.Runtime.Graphics.Texture;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// The GPU copies of the runtime's textures, loaded once from the content folder and kept until
/// <see cref="Dispose"/>. Pictures up to <see cref="MaxAtlasSide"/> pixels a side are packed into
/// shared atlas pages, so that sprites of many files draw without changing texture (the first page
/// starts a quarter tall and grows to full height at the first preload or once full: making a full
/// page costs more than anything else before the first frame, which needs only a few small
/// pictures); larger ones (backgrounds) get a texture of their own. A missing or unreadable file is
/// logged once, naming it, and drawn as a magenta block. Pictures a scene no longer shows can be
/// released (<see cref="Release"/>): a texture of its own at once, a page once none of its pictures is left.
/// After a batch of loads (<see cref="Settle"/>) the page being filled is cut to the height its pictures
/// use: the GL driver keeps every page whole in memory, and the last page of a batch was often half empty.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxAtlasSide = 512;

    private const int FirstPageHeight = PageSize / 4;

    /// <summary>Pixels around each packed picture, copied from its edge so that filtering never reads a neighbour.</summary>
    private const int Padding = 2;

    /// <summary>A settled page's height is a multiple of this many pixels.</summary>
    private const int FitStep = 16;

    private const int WhiteBlockSide = 8;
    private const int DotSide = 32;

    private readonly Log log;
    private readonly PictureDecoder decoder;
    private readonly Dictionary<string, TextureSlot> byPath = new(StringComparer.Ordinal);
    private readonly List<Texture2D> pages = [];
    private readonly List<Texture2D> ownTextures = [];
    private readonly List<Texture2D> retired = [];
    private readonly Stack<(Texture2D Page, ShelfPacker Packer)> earlier = new();

    // Pages cut to what they hold, by texture id: they grow again only when a picture does not fit.
    private readonly HashSet<uint> fitted = [];

    // Pictures still loaded on each page, by the page's texture id.
    private readonly Dictionary<uint, int> livePictures = [];
    private readonly TextureSlot missing;
    private ShelfPacker packer = new(PageSize, FirstPageHeight);
    private Texture2D currentPage;
    private byte[] staging = [];

    /// <param name="decoder">Pictures already being read, for this cache's <paramref name="contentRoot"/>; null starts a decoder of its own.</param>
    public TextureCache(Log log, string contentRoot, PictureDecoder? decoder = null)
    {
        this.log = log;
        if (decoder is not null && decoder.ContentRoot != contentRoot)
        {
            throw new ArgumentException($"The decoder reads from '{decoder.ContentRoot}', not from '{contentRoot}'.", nameof(decoder));
        }

        this.decoder = decoder ?? new PictureDecoder(contentRoot);
        OpenPage(FirstPageHeight);
        WhitePage = currentPage;
        packer.TryPlace(WhiteBlockSide, WhiteBlockSide, out var wx, out var wy);
        Upload(currentPage, wx, wy, WhiteBlockSide, WhiteBlockSide, WhiteBlock());
        WhiteSource = new Rectangle(wx + 2, wy + 2, WhiteBlockSide - 4, WhiteBlockSide - 4);
        packer.TryPlace(DotSide + (2 * Padding), DotSide + (2 * Padding), out var dx, out var dy);
        Upload(currentPage, dx + Padding, dy + Padding, DotSide, DotSide, Dot());
        DotSource = new Rectangle(dx + Padding, dy + Padding, DotSide, DotSide);
        missing = new TextureSlot(this, WhitePage, 0, 0, solid: true, packed: true);
    }

    /// <summary>The page holding a white block: solid rectangles are drawn from it, on the same texture as the sprites.</summary>
    public Texture2D WhitePage { get; private set; }

    /// <summary>Texture pixels of the white block's inside, on <see cref="WhitePage"/>.</summary>
    public Rectangle WhiteSource { get; }

    /// <summary>Texture pixels of a soft white disc on <see cref="WhitePage"/>: particles without a sprite.</summary>
    public Rectangle DotSource { get; }

    /// <summary>Loads the texture now rather than at its first drawing (scene loading calls this).</summary>
    public void Preload(RuntimeTexture texture)
    {
        // A short first page grows before any preloaded texture is made, so that those come after it,
        // as they did after a full-size first page: the world's draw order breaks ties by texture.
        if (ReturnToLivePage() && packer.PageHeight < PageSize && !fitted.Contains(currentPage.Id))
        {
            ResizePage(PageSize);
        }

        Resolve(texture);
    }

    /// <summary>
    /// Makes the page being filled as tall as these pictures need (those packed and not loaded yet,
    /// by the size they are known by), in one step and before they are loaded: otherwise a short page
    /// grows to full height at the first of them and is cut at <see cref="Settle"/>, two copies of the
    /// page of over 10 ms each. Pictures that do not fit make the page full height.
    /// </summary>
    public void Reserve(IEnumerable<RuntimeTexture> textures)
    {
        if (!ReturnToLivePage())
        {
            return;
        }

        var trial = packer.Copy();
        trial.GrowTo(PageSize);
        var overflow = false;
        foreach (var texture in textures)
        {
            if (texture.IsPlaceholder || byPath.ContainsKey(texture.Path) || texture.Width > MaxAtlasSide || texture.Height > MaxAtlasSide)
            {
                continue;
            }

            if (!trial.TryPlace(texture.Width + (2 * Padding), texture.Height + (2 * Padding), out _, out _))
            {
                overflow = true;
                break;
            }
        }

        var needed = overflow ? PageSize : Fit(trial.UsedHeight);
        if (needed > packer.PageHeight)
        {
            ResizePage(needed);
        }

        fitted.Add(currentPage.Id);
    }

    /// <summary>
    /// Starts reading the texture's file on a worker thread, so that loading it later only uploads
    /// it: a large picture takes milliseconds to decode, which the first frame should not wait for.
    /// </summary>
    public void DecodeAhead(RuntimeTexture texture)
    {
        if (!byPath.ContainsKey(texture.Path))
        {
            decoder.DecodeAhead(texture);
        }
    }

    /// <summary>Pictures loaded now (packed or of their own), the white block and the placeholder excluded.</summary>
    public int Loaded => byPath.Count(pair => !ReferenceEquals(pair.Value, missing));

    /// <summary>Pages and textures of their own on the GPU now, and their bytes.</summary>
    public (int Textures, long Bytes) Memory =>
        (pages.Count + ownTextures.Count, pages.Sum(p => (long)p.Width * p.Height * 4) + ownTextures.Sum(t => (long)t.Width * t.Height * 4));

    /// <summary>
    /// Between frames, after a batch of loads or releases: the page being filled is cut to the height
    /// its pictures use, the pages replaced by a grown or cut copy are unloaded (no quad waits on them
    /// any more), and the memory the pictures were decoded into goes back to the system.
    /// </summary>
    public void Settle()
    {
        var fit = Fit(packer.UsedHeight);
        if (pages.Exists(p => p.Id == currentPage.Id) && fit < packer.PageHeight)
        {
            ResizePage(fit);
            fitted.Add(currentPage.Id);
        }

        foreach (var page in retired)
        {
            pages.RemoveAll(p => p.Id == page.Id);
            Rl.UnloadTexture(page);
        }

        retired.Clear();
        NativeHeap.Trim();
    }

    /// <summary>The next picture packed starts a page of its own, so that the pictures loaded from here on can be released together.</summary>
    public void StartPage()
    {
        if (!ReturnToLivePage())
        {
            OpenPage(PageSize);
            return;
        }

        if (packer.PageHeight < PageSize && !fitted.Contains(currentPage.Id))
        {
            ResizePage(PageSize);
        }

        if (livePictures.GetValueOrDefault(currentPage.Id) > 0 || currentPage.Id == WhitePage.Id)
        {
            // Once this page's pictures are released, placing goes back to the page before it.
            earlier.Push((currentPage, packer));
            OpenPage(PageSize);
        }
    }

    /// <summary>
    /// Forgets the GPU copies of these textures (those not loaded are skipped); drawn again, a texture
    /// is loaded again. A texture of its own is unloaded at once, a page once none of its pictures is left.
    /// Only between frames: no quad of theirs may be waiting to be drawn.
    /// </summary>
    public void Release(IEnumerable<RuntimeTexture> textures)
    {
        foreach (var texture in textures)
        {
            texture.BackendHandle = null;
            if (!byPath.Remove(texture.Path, out var slot) || ReferenceEquals(slot, missing))
            {
                continue;
            }

            if (slot.Packed)
            {
                var left = livePictures[slot.Page.Id] - 1;
                livePictures[slot.Page.Id] = left;
                if (left == 0 && slot.Page.Id != WhitePage.Id)
                {
                    UnloadPage(slot.Page);
                }
            }
            else
            {
                ownTextures.RemoveAll(t => t.Id == slot.Page.Id);
                Rl.UnloadTexture(slot.Page);
            }
        }
    }

    internal TextureSlot Resolve(RuntimeTexture texture)
    {
        if (texture.BackendHandle is TextureSlot known && ReferenceEquals(known.Owner, this))
        {
            return known;
        }

        if (!byPath.TryGetValue(texture.Path, out var slot))
        {
            slot = texture.IsPlaceholder ? missing : Load(texture.Path);
            byPath[texture.Path] = slot;
        }

        texture.BackendHandle = slot;
        return slot;
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            Rl.UnloadTexture(page);
        }

        foreach (var own in ownTextures)
        {
            Rl.UnloadTexture(own);
        }

        decoder.Dispose();
        pages.Clear();
        ownTextures.Clear();
        byPath.Clear();
        livePictures.Clear();
        earlier.Clear();
        fitted.Clear();
    }

    /// <summary>
    /// When the page being filled has been released, placing goes back to the page before it (the
    /// last still loaded); false when none is left, and a page must be opened before placing.
    /// </summary>
    private bool ReturnToLivePage()
    {
        while (!pages.Exists(p => p.Id == currentPage.Id))
        {
            if (earlier.Count == 0)
            {
                return false;
            }

            (currentPage, packer) = earlier.Pop();
        }

        return true;
    }

    /// <summary>A page height for <paramref name="usedHeight"/> rows: the next multiple of <see cref="FitStep"/>.</summary>
    private static int Fit(int usedHeight) => Math.Max(FitStep, (usedHeight + FitStep - 1) / FitStep * FitStep);

    private TextureSlot Load(string path)
    {
        var fullPath = decoder.FullPath(path);
        if (RegularFile.KindOf(fullPath) == RegularFile.Kind.Missing)
        {
            log.Error($"Missing texture file '{fullPath}': drawn as a magenta placeholder.");
            return missing;
        }

        Image image;
        try
        {
            image = decoder.TryTake(path, out var decoded) ? decoded : PictureFile.Load(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Unreadable texture file: {e.Message}: drawn as a magenta placeholder.");
            return missing;
        }

        unsafe
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                log.Error($"Unreadable texture file '{fullPath}': drawn as a magenta placeholder.");
                return missing;
            }
        }

        try
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return image.Width <= MaxAtlasSide && image.Height <= MaxAtlasSide ? Pack(image) : Own(image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private TextureSlot Own(Image image)
    {
        var texture = Rl.LoadTextureFromImage(image);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        ownTextures.Add(texture);
        return new TextureSlot(this, texture, 0, 0, solid: false, packed: false);
    }

    private TextureSlot Pack(Image image)
    {
        if (!ReturnToLivePage())
        {
            OpenPage(PageSize);
        }

        var paddedWidth = image.Width + (2 * Padding);
        var paddedHeight = image.Height + (2 * Padding);
        if (!packer.TryPlace(paddedWidth, paddedHeight, out var x, out var y))
        {
            if (packer.PageHeight < PageSize)
            {
                ResizePage(PageSize);
            }
            else
            {
                OpenPage(PageSize);
            }

            packer.TryPlace(paddedWidth, paddedHeight, out x, out y);
        }

        Upload(currentPage, x, y, paddedWidth, paddedHeight, Extruded(image, paddedWidth, paddedHeight));
        livePictures[currentPage.Id] = livePictures.GetValueOrDefault(currentPage.Id) + 1;
        return new TextureSlot(this, currentPage, x + Padding, y + Padding, solid: false, packed: true);
    }

    /// <summary>The picture with its border pixels repeated outward by <see cref="Padding"/>, RGBA bytes.</summary>
    private unsafe byte[] Extruded(Image image, int paddedWidth, int paddedHeight)
    {
        var needed = paddedWidth * paddedHeight * 4;
        if (staging.Length < needed)
        {
            staging = new byte[needed];
        }

        var source = (byte*)image.Data;
        for (var py = 0; py < paddedHeight; py++)
        {
            var sy = Math.Clamp(py - Padding, 0, image.Height - 1);
            for (var px = 0; px < paddedWidth; px++)
            {
                var sx = Math.Clamp(px - Padding, 0, image.Width - 1);
                var from = ((sy * image.Width) + sx) * 4;
                var to = ((py * paddedWidth) + px) * 4;
                staging[to] = source[from];
                staging[to + 1] = source[from + 1];
                staging[to + 2] = source[from + 2];
                staging[to + 3] = source[from + 3];
            }
        }

        return staging;
    }

    private static byte[] WhiteBlock()
    {
        var pixels = new byte[WhiteBlockSide * WhiteBlockSide * 4];
        Array.Fill(pixels, (byte)255);
        return pixels;
    }

    /// <summary>A white disc whose edge fades over about a pixel and a half, so it stays round when scaled.</summary>
    private static byte[] Dot()
    {
        var pixels = new byte[DotSide * DotSide * 4];
        var centre = DotSide / 2f;
        for (var y = 0; y < DotSide; y++)
        {
            for (var x = 0; x < DotSide; x++)
            {
                var distance = MathF.Sqrt(MathF.Pow(x + 0.5f - centre, 2) + MathF.Pow(y + 0.5f - centre, 2));
                var alpha = Math.Clamp((centre - distance) / 1.5f, 0f, 1f);
                var at = ((y * DotSide) + x) * 4;
                pixels[at] = 255;
                pixels[at + 1] = 255;
                pixels[at + 2] = 255;
                pixels[at + 3] = (byte)(alpha * 255f);
            }
        }

        return pixels;
    }

    private static unsafe void Upload(Texture2D page, int x, int y, int width, int height, byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            Rl.UpdateTextureRec(page, new Rectangle(x, y, width, height), data);
        }
    }

    private void OpenPage(int height)
    {
        currentPage = NewPage(height);
        packer = new ShelfPacker(PageSize, height);
    }

    /// <summary>
    /// Copies the current page into one <paramref name="height"/> pixels tall (never shorter than its
    /// pictures reach) and moves its pictures there; placing goes on as on a page that was that tall
    /// from the start. The old page stays until <see cref="Settle"/>: quads of this frame may still be queued on it.
    /// </summary>
    private unsafe void ResizePage(int height)
    {
        var old = currentPage;
        if (height > packer.PageHeight)
        {
            packer.GrowTo(height);
        }
        else
        {
            packer.ShrinkTo(height);
        }

        var pixels = Rl.LoadImageFromTexture(old);
        currentPage = NewPage(packer.PageHeight);

        // The rows kept are the first ones of the read pixels, which run top to bottom.
        Rl.UpdateTextureRec(currentPage, new Rectangle(0, 0, PageSize, Math.Min(old.Height, packer.PageHeight)), pixels.Data);
        Rl.UnloadImage(pixels);
        foreach (var slot in byPath.Values.Append(missing))
        {
            if (slot.Page.Id == old.Id)
            {
                slot.Page = currentPage;
            }
        }

        livePictures[currentPage.Id] = livePictures.GetValueOrDefault(old.Id);
        livePictures.Remove(old.Id);
        fitted.Remove(old.Id);
        retired.Add(old);

        if (WhitePage.Id == old.Id)
        {
            WhitePage = currentPage;
        }
    }

    private void UnloadPage(Texture2D page)
    {
        pages.RemoveAll(p => p.Id == page.Id);
        livePictures.Remove(page.Id);
        fitted.Remove(page.Id);
        Rl.UnloadTexture(page);
    }

    private unsafe Texture2D NewPage(int height)
    {
        // No pixels are sent: every picture brings its own padding, so what lies between them is never sampled.
        var id = Rlgl.LoadTexture(null, PageSize, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var page = new Texture2D { Id = id, Width = PageSize, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rl.SetTextureFilter(page, TextureFilter.Bilinear);
        Rl.SetTextureWrap(page, TextureWrap.Clamp);
        pages.Add(page);
        return page;
    }
}
