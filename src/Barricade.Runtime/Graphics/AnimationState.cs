namespace Barricade.Runtime.Graphics;

/// <summary>
/// One state of an animation controller: its frames, their rate, whether it loops, the trigger that
/// enters it, and the state it goes on to when a non-looping run ends (none: it holds its last frame).
/// </summary>
public sealed class AnimationState(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop, string? trigger = null, string? next = null)
{
    public string Name { get; } = name;

    public IReadOnlyList<Sprite> Frames { get; } = frames;

    public float FramesPerSecond { get; } = framesPerSecond;

    public bool Loop { get; } = loop;

    public string? Trigger { get; } = trigger;

    public string? Next { get; } = next;

    /// <summary>Seconds of one run through the frames.</summary>
    public float Duration => FramesPerSecond > 0 ? Frames.Count / FramesPerSecond : 0f;
}
