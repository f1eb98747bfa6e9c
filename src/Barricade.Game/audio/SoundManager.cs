using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;

namespace Barricade.Game.Audio;

/// <summary>
/// Every sound effect goes through here: one-shot clips at the main camera's position with the
/// sound-effect volume, read from the stored "Sound" level when the service is created. The battle's
/// <see cref="SoundManagerInGame"/> takes this class's slot, so click sounds in battle go through it too.
/// </summary>
public class SoundManager : Singleton<SoundManager>
{
    /// <summary>The clips; configured on the scene object.</summary>
    public AudioClipRefsSO? audioClipRefsSO;

    /// <summary>Used for every effect: the stored level divided by 10.</summary>
    protected float volume;

    public float Volume => volume;

    /// <summary>
    /// The click of the scene's sound player in <paramref name="engine"/>. A scene without one (a
    /// test's small fixture) clicks silently: a sound is never what a button's work needs.
    /// </summary>
    public static void ButtonSound(Engine engine) => engine.Instance<SoundManager>()?.ButtonSound();

    /// <summary>One click clip, picked at random, at the current volume. Screens call it before their own work.</summary>
    public void ButtonSound()
    {
        if (audioClipRefsSO is not null)
        {
            PlaySound(audioClipRefsSO.buttonSound, Engine.Camera.Position, volume);
        }
    }

    /// <summary>The stored level "Sound", read inside the scale.</summary>
    public int GetVolume() => VolumeLevel.Read(Engine, Constant.SOUND);

    public void SaveVolume(int amount) => Engine.Store.SetInt(Constant.SOUND, GetVolume() + amount);

    /// <summary>One step up; nothing at level 10 or above. Sounds already playing keep their volume.</summary>
    public void IncreaseVolume()
    {
        if (GetVolume() >= VolumeLevel.Max)
        {
            return;
        }

        SaveVolume(1);
        volume = VolumeLevel.ToVolume(GetVolume());
    }

    /// <summary>One step down; nothing at level 0 or below.</summary>
    public void DecreaseVolume()
    {
        if (GetVolume() <= VolumeLevel.Min)
        {
            return;
        }

        SaveVolume(-1);
        volume = VolumeLevel.ToVolume(GetVolume());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Engine.Store.HasKey(Constant.SOUND))
        {
            Engine.Store.SetInt(Constant.SOUND, VolumeLevel.Default);
        }

        volume = VolumeLevel.ToVolume(GetVolume());
    }

    /// <summary>One clip of the list, picked uniformly at random, played once. An empty list plays nothing.</summary>
    protected void PlaySound(AudioClip?[] audioClipArray, Vector3 postion, float volume)
    {
        if (audioClipArray.Length == 0)
        {
            return;
        }

        PlaySound(audioClipArray[Engine.Random.Range(0, audioClipArray.Length)], postion, volume);
    }

    /// <summary>Fire and forget: overlapping plays of one clip are allowed and leave no handle. A missing clip plays nothing.</summary>
    protected void PlaySound(AudioClip? audioClip, Vector3 postion, float volume)
    {
        if (audioClip is not null)
        {
            Engine.Audio.PlayClipAtPoint(audioClip, postion, volume);
        }
    }
}
