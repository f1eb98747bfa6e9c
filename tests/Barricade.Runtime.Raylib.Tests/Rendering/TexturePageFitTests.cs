using Barricade.Runtime.Core;
using Barricade.Runtime.Raylib.Rendering;
using Barricade.Runtime.Raylib.Tests.Window;
using Barricade.Runtime.Raylib.Window;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RuntimeTexture = Barricade.Runtime.Graphics.Texture;

namespace Barricade.Runtime.Raylib.Tests.Rendering;

/// <summary>After a batch of loads a page is cut to the rows its pictures use, and what it holds survives the cut.</summary>
public sealed class TexturePageFitTests : IDisposable
{
    /// <summary>The white block's and the soft dot's shelves (8 and 36 pixels) hold the first 36-pixel picture too: 44 rows, cut to 48.</summary>
    private const long FittedPageBytes = TextureCache.PageSize * 48L * 4;

    private const long FullPageBytes = TextureCache.PageSize * (long)TextureCache.PageSize * 4;

    private readonly string folder = Directory.CreateTempSubdirectory("barricade-fit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Settled_pages_are_cut_to_their_pictures_and_a_new_batch_starts_a_page_of_its_own()
    {
        Display.Require();
        foreach (var name in new[] { "a.png", "b.png", "c.png" })
        {
            TestPictures.RedSquareWithBlueRightEdge(Path.Combine(folder, name), 32);
        }

        var a = new RuntimeTexture("a.png", 32, 32);
        var b = new RuntimeTexture("b.png", 32, 32);
        var c = new RuntimeTexture("c.png", 32, 32);
        var seen = new List<(int Textures, long Bytes)>();
        var colours = new List<Color>();
        var pageOfA = 0u;
        var pageOfC = 0u;
        var options = new WindowOptions { ContentRoot = folder, WindowWidth = 270, WindowHeight = 480, MaxFrames = 1, EnableAudio = false };

        var status = WindowHost.Run(new Engine(), options, (Engine _, GameWindow window) =>
        {
            var cache = window.Textures;
            cache.Preload(a);
            cache.Settle();
            seen.Add(cache.Memory);

            // The cut copy still holds the picture where its slot says, and the white block.
            var slot = cache.Resolve(a);
            var pixels = Rl.LoadImageFromTexture(slot.Page);
            colours.Add(Rl.GetImageColor(pixels, slot.OffsetX + 2, slot.OffsetY + 2));
            colours.Add(Rl.GetImageColor(pixels, slot.OffsetX + 29, slot.OffsetY + 30));
            colours.Add(Rl.GetImageColor(pixels, (int)cache.WhiteSource.X, (int)cache.WhiteSource.Y));
            Rl.UnloadImage(pixels);

            cache.StartPage();
            cache.Preload(b);
            cache.Settle();
            seen.Add(cache.Memory);
            cache.Release([b]);
            seen.Add(cache.Memory);

            // As home asks again for what it kept: nothing is made of the page that went.
            cache.Preload(a);
            cache.Settle();
            seen.Add(cache.Memory);

            // b's page is gone; the next batch still gets a page of its own rather than a's spare room.
            cache.StartPage();
            cache.Preload(c);
            seen.Add(cache.Memory);
            cache.Settle();
            seen.Add(cache.Memory);
            pageOfA = cache.Resolve(a).Page.Id;
            pageOfC = cache.Resolve(c).Page.Id;
        });

        Assert.Equal(0, status);
        Assert.Equal(
            [
                (1, FittedPageBytes),
                (2, 2 * FittedPageBytes),
                (1, FittedPageBytes),
                (1, FittedPageBytes),
                (2, FittedPageBytes + FullPageBytes),
                (2, 2 * FittedPageBytes),
            ],
            seen);
        Assert.Equal([new Color(255, 0, 0, 255), new Color(0, 0, 255, 255), new Color(255, 255, 255, 255)], colours);
        Assert.NotEqual(pageOfA, pageOfC);
    }

    [SkippableFact]
    public void A_reserved_page_grows_once_to_what_its_pictures_need_and_is_not_cut_again()
    {
        Display.Require();
        var pictures = new List<RuntimeTexture>();
        for (var i = 0; i < 8; i++)
        {
            TestPictures.RedSquareWithBlueRightEdge(Path.Combine(folder, $"p{i}.png"), 500);
            pictures.Add(new RuntimeTexture($"p{i}.png", 500, 500));
        }

        var pagesUsed = new HashSet<uint>();
        var reservedPage = 0u;
        (int Textures, long Bytes) settled = default;
        var options = new WindowOptions { ContentRoot = folder, WindowWidth = 270, WindowHeight = 480, MaxFrames = 1, EnableAudio = false };

        var status = WindowHost.Run(new Engine(), options, (Engine _, GameWindow window) =>
        {
            var cache = window.Textures;
            cache.Reserve(pictures);
            reservedPage = cache.WhitePage.Id;
            foreach (var picture in pictures)
            {
                cache.Preload(picture);
            }

            cache.Settle();
            settled = cache.Memory;
            pagesUsed.UnionWith(pictures.Select(p => cache.Resolve(p).Page.Id));
            pagesUsed.Add(cache.WhitePage.Id);
        });

        Assert.Equal(0, status);

        // Below the white block's and the dot's 44 rows, two rows of four 504-pixel squares: 1052 rows, cut to 1056.
        Assert.Equal((1, TextureCache.PageSize * 1056L * 4), settled);
        Assert.Equal([reservedPage], pagesUsed);
    }
}
