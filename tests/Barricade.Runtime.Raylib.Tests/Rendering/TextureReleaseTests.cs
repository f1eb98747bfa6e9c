using Barricade.Runtime.Core;
using Barricade.Runtime.Raylib.Tests.Window;
using Barricade.Runtime.Raylib.Window;
using RuntimeTexture = Barricade.Runtime.Graphics.Texture;

namespace Barricade.Runtime.Raylib.Tests.Rendering;

/// <summary>Pictures a scene no longer shows leave the GPU: a page once all of its pictures are gone, a large picture at once.</summary>
public sealed class TextureReleaseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-release-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Released_pictures_free_their_page_and_load_again_when_drawn()
    {
        Display.Require();
        foreach (var (name, side) in new[] { ("a.png", 32), ("b.png", 32), ("big.png", 600) })
        {
            TestPictures.RedSquareWithBlueRightEdge(Path.Combine(folder, name), side);
        }

        var a = new RuntimeTexture("a.png", 32, 32);
        var b = new RuntimeTexture("b.png", 32, 32);
        var big = new RuntimeTexture("big.png", 600, 600);
        var seen = new List<(int Textures, int Loaded)>();
        var options = new WindowOptions { ContentRoot = folder, WindowWidth = 270, WindowHeight = 480, MaxFrames = 1, EnableAudio = false };

        var status = WindowHost.Run(new Engine(), options, (Engine _, GameWindow window) =>
        {
            var cache = window.Textures;
            void Look() => seen.Add((cache.Memory.Textures, cache.Loaded));
            cache.Preload(a);
            cache.Settle();
            Look();

            // b on a page of its own, with the large one: releasing b and the large one frees both textures.
            cache.StartPage();
            cache.Preload(b);
            cache.Preload(big);
            Look();
            cache.Release([b, big]);
            Look();

            // a's page holds the white block too: it stays, and a comes back when asked for again.
            cache.Release([a]);
            Look();
            cache.Preload(a);
            Look();
        });

        Assert.Equal(0, status);
        Assert.Equal([(1, 1), (3, 3), (1, 1), (1, 0), (1, 1)], seen);
        Assert.Null(b.BackendHandle);
        Assert.NotNull(a.BackendHandle);
    }

    /// <summary>A picture is shared by every window of the process: the next window loads its own copy, the last one's is gone.</summary>
    [SkippableFact]
    public void A_picture_drawn_in_one_window_is_loaded_again_in_the_next()
    {
        Display.Require();
        TestPictures.RedSquareWithBlueRightEdge(Path.Combine(folder, "a.png"), 32);
        var a = new RuntimeTexture("a.png", 32, 32);
        var loaded = new List<int>();
        var options = new WindowOptions { ContentRoot = folder, WindowWidth = 270, WindowHeight = 480, MaxFrames = 1, EnableAudio = false };
        for (var run = 0; run < 2; run++)
        {
            var status = WindowHost.Run(new Engine(), options, (Engine _, GameWindow window) =>
            {
                window.Textures.Resolve(a);
                loaded.Add(window.Textures.Loaded);
            });
            Assert.Equal(0, status);
        }

        Assert.Equal([1, 1], loaded);
    }
}
