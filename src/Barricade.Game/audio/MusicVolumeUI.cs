namespace Barricade.Game.Audio;

/// <summary>The music row of the settings window; its buttons click.</summary>
public sealed class MusicVolumeUI : VolumeUI
{
    public override void PlusVolume()
    {
        SoundManager.Instance?.ButtonSound();
        MusicManager.Instance?.IncreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void MinusVolume()
    {
        SoundManager.Instance?.ButtonSound();
        MusicManager.Instance?.DecreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void UpdatVolumeVisuals() => ShowLevel(MusicManager.Instance?.GetVolume() ?? 0);
}
