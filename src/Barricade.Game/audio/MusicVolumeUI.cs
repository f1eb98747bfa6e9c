namespace Barricade.Game.Audio;

/// <summary>The music row of the settings window; its buttons click.</summary>
public sealed class MusicVolumeUI : VolumeUI
{
    public override void PlusVolume()
    {
        Engine.Instance<SoundManager>()?.ButtonSound();
        Engine.Instance<MusicManager>()?.IncreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void MinusVolume()
    {
        Engine.Instance<SoundManager>()?.ButtonSound();
        Engine.Instance<MusicManager>()?.DecreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void UpdatVolumeVisuals() => ShowLevel(Engine.Instance<MusicManager>()?.GetVolume() ?? 0);
}
