namespace Barricade.Runtime.Audio;

/// <summary>Plays clips through the backend's output (headless: records what was played).</summary>
public sealed class AudioSystem
{
}
