using Barricade.Runtime.Audio;

namespace Barricade.Game.Framework;

/// <summary>The battle and menu sound clips.</summary>
public class AudioClipRefsSO
{
    public AudioClip? loadGun;

    public AudioClip? gunSound;

    /// <summary>One is picked at random for each press.</summary>
    public AudioClip[] buttonSound = [];

    public AudioClip? zombieSound;

    public AudioClip? boomSound;

    public AudioClip? rocketSound;

    public AudioClip? warningSound;
}
