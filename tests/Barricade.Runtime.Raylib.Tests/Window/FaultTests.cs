using Barricade.Runtime.Core;
using Barricade.Runtime.Raylib.Window;

namespace Barricade.Runtime.Raylib.Tests.Window;

/// <summary>A frame that throws hands the fault to the handler once and ends the run with the handler's line on the window.</summary>
public sealed class FaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-fault-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_throwing_frame_goes_to_the_handler_and_its_line_is_shown()
    {
        Display.Require();
        var shot = Path.Combine(folder, "fault.png");
        var faults = new List<Exception>();
        var engine = new Engine();
        ThrowingProbe? probe = null;

        var status = WindowHost.Run(
            engine,
            new WindowOptions
            {
                ContentRoot = folder,
                WindowWidth = 270,
                WindowHeight = 480,
                TargetFps = 0,
                EnableAudio = false,
                ScreenshotPath = shot,
                ScreenshotAfterSeconds = 60,
                OnFault = fault =>
                {
                    faults.Add(fault);
                    return "Stopped on an error. The details are in /a/folder/crash.txt";
                },
            },
            e => probe = e.CreateObject("probe").AddComponent<ThrowingProbe>());

        Assert.Equal(WindowHost.FaultStatus, status);
        Assert.Equal(3, probe!.Frames);
        Assert.Equal("the third frame fails", Assert.Single(faults).Message);

        // The bar colour all round, light text across the middle.
        using var image = new Screenshot(shot);
        var bar = Barricade.Runtime.Raylib.Rendering.QuadBatch.ToRaylib(new WindowOptions().BarColor);
        Assert.True(image.IsNear(2, 2, bar, 2) && image.IsNear(image.Width - 3, image.Height - 3, bar, 2), image.Describe(2, 2));
        var lit = Enumerable.Range(image.Height / 3, image.Height / 3)
            .SelectMany(y => Enumerable.Range(0, image.Width).Select(x => image.At(x, y)))
            .Count(c => c.R > 180 && c.G > 180 && c.B > 180);
        Assert.True(lit > 200, $"{lit} light pixels in the middle third");
    }

    [SkippableFact]
    public void Without_a_handler_the_fault_ends_the_run_as_thrown()
    {
        Display.Require();
        var engine = new Engine();

        var thrown = Assert.Throws<InvalidOperationException>(() => WindowHost.Run(
            engine,
            new WindowOptions { ContentRoot = folder, WindowWidth = 270, WindowHeight = 480, TargetFps = 0, EnableAudio = false, MaxFrames = 10 },
            e => e.CreateObject("probe").AddComponent<ThrowingProbe>()));

        Assert.Equal("the third frame fails", thrown.Message);
    }

    private sealed class ThrowingProbe : Component
    {
        public int Frames { get; private set; }

        protected override void OnUpdate()
        {
            if (++Frames == 3)
            {
                throw new InvalidOperationException("the third frame fails");
            }
        }
    }
}
