using Barricade.Game.Scenes;
using Barricade.Runtime.Raylib.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Barricade.Tests;

/// <summary>
/// The game started as the program starts it (window opened ahead, content loaded and the loading
/// scene built on the command line's thread, drawn on the program's): its very first frame is the
/// loading screen, whole.
/// </summary>
[Collection(nameof(ProcessWide))]
public sealed class FirstFrameTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-first-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The runtime writes what a start compiled as the process ends, so this start is a program of its own.</summary>
    [SkippableFact]
    public void A_start_leaves_what_it_compiled_in_the_data_folder_for_the_next()
    {
        RequireDisplay();
        var data = Path.Combine(folder, "data");
        var start = new System.Diagnostics.ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "barricade"))
        {
            RedirectStandardError = true,
            ArgumentList = { "--data-dir", data, "--screenshot", Path.Combine(folder, "shot.png"), "--after", "0" },
        };

        using var game = System.Diagnostics.Process.Start(start)!;
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.True(game.ExitCode == 0, errors);
        Assert.True(new FileInfo(Path.Combine(data, "startup.jitprofile")).Length > 0);
    }

    [SkippableFact]
    public void The_first_presented_frame_is_the_whole_loading_screen()
    {
        RequireDisplay();
        var shot = Path.Combine(folder, "first.png");
        using var output = new StringWriter();
        using var errors = new StringWriter();

        var exit = WindowHandoff.Run(handoff => Program.Run(
            ["--data-dir", Path.Combine(folder, "data"), "--screenshot", shot, "--after", "0"], output, errors, handoff, ContentAhead.Start()));

        Assert.Equal(0, exit);
        var image = Rl.LoadImage(shot);
        try
        {
            var night = QuadBatch.ToRaylib(Palette.Night);
            var (width, height) = (image.Width, image.Height);
            Assert.True(width > 0 && height > 0, errors.ToString());

            // The night sky in the corners and between the title and the panel; the title, the
            // panel and its bar (with their own colours) at their places down the middle.
            Assert.All(new[] { (2, 2), (width - 3, height - 3), (width / 2, height * 45 / 100) }, p => Assert.Equal(night, Rl.GetImageColor(image, p.Item1, p.Item2)));
            Assert.All(new[] { height * 30 / 100, height * 69 / 100, height * 74 / 100 }, y => Assert.NotEqual(night, Rl.GetImageColor(image, width / 2, y)));
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static void RequireDisplay() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No X display (DISPLAY is unset): start Xvfb to run the window tests.");
}
