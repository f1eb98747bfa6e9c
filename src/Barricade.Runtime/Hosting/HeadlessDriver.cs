using Barricade.Runtime.Core;

namespace Barricade.Runtime.Hosting;

/// <summary>Drives an engine without a window, frame by frame with a chosen frame time (each a real frame: at a speed above 1 it runs that many game frames).</summary>
public sealed class HeadlessDriver(Engine engine, float frameSeconds = 1f / 60f)
{
    public Engine Engine { get; } = engine;

    public float FrameSeconds { get; set; } = frameSeconds;

    public void Step(int frames = 1) => Step(frames, FrameSeconds);

    public void Step(int frames, float frameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(frameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames) => RunUntil(condition, maxFrames, FrameSeconds);

    public bool RunUntil(Func<bool> condition, int maxFrames, float frameSeconds)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Engine.Tick(frameSeconds);
        }

        return condition();
    }
}
