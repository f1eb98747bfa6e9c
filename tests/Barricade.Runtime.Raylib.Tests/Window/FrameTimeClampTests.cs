using Barricade.Runtime.Core;
using Barricade.Runtime.Raylib.Window;

namespace Barricade.Runtime.Raylib.Tests.Window;

/// <summary>A window that stalls hands the game at most the longest frame time, so nothing jumps across the field.</summary>
public sealed class FrameTimeClampTests
{
    private const float Longest = 0.05f;

    [SkippableFact]
    public void The_frame_after_a_stall_lasts_the_longest_frame_time_and_no_frame_lasts_longer()
    {
        Display.Require();
        var options = new WindowOptions
        {
            ContentRoot = Path.GetTempPath(),
            WindowWidth = 270,
            WindowHeight = 480,
            TargetFps = 0,
            MaxFrames = 5,
            MaxFrameSeconds = Longest,
            EnableAudio = false,
        };
        var engine = new Engine();
        StallingProbe? probe = null;

        var status = WindowHost.Run(engine, options, e => probe = e.CreateObject("probe").AddComponent<StallingProbe>());

        Assert.Equal(0, status);
        var seen = probe!.FrameTimes;
        Assert.Equal(5, seen.Count);
        Assert.Equal(Longest, seen[3]);
        Assert.All(seen, t => Assert.InRange(t, 0f, Longest));
    }

    private sealed class StallingProbe : Component
    {
        public List<float> FrameTimes { get; } = [];

        protected override void OnUpdate()
        {
            FrameTimes.Add(Time.UnscaledDeltaTime);
            if (FrameTimes.Count == 3)
            {
                // The window hangs for much longer than a frame (a drag, a slow disk).
                Thread.Sleep(300);
            }
        }
    }
}
