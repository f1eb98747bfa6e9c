using Barricade.Game.Framework;
using Barricade.Runtime.Audio;

namespace Barricade.Game.Audio;

/// <summary>
/// Owns the music volume of the scene's music source, read from the stored "Music" level when the
/// service is created. Which clip plays, its looping and its start are settings of the source itself.
/// </summary>
public sealed class MusicManager : Singleton<MusicManager>
{
    private AudioSource? musicSource;
    private float volume;

    /// <summary>The stored level divided by 10, also applied to the music source.</summary>
    public float Volume => volume;

    /// <summary>The stored level "Music", read inside the scale.</summary>
    public int GetVolume() => VolumeLevel.Read(Engine, Constant.MUSIC);

    public void SaveVolume(int amount) => Engine.Store.SetInt(Constant.MUSIC, GetVolume() + amount);

    /// <summary>One step up, heard at once on the playing music; nothing at level 10 or above.</summary>
    public void IncreaseVolume()
    {
        if (GetVolume() >= VolumeLevel.Max)
        {
            return;
        }

        SaveVolume(1);
        ApplyVolume();
    }

    /// <summary>One step down; nothing at level 0 or below.</summary>
    public void DecreaseVolume()
    {
        if (GetVolume() <= VolumeLevel.Min)
        {
            return;
        }

        SaveVolume(-1);
        ApplyVolume();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        musicSource = GetComponent<AudioSource>();
        if (!Engine.Store.HasKey(Constant.MUSIC))
        {
            Engine.Store.SetInt(Constant.MUSIC, VolumeLevel.Default);
        }

        ApplyVolume();
    }

    private void ApplyVolume()
    {
        volume = VolumeLevel.ToVolume(GetVolume());
        if (musicSource is not null)
        {
            musicSource.Volume = volume;
        }
    }
}
