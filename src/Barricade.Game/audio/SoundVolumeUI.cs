namespace Barricade.Game.Audio;

/// <summary>The sound-effect row of the settings window; its buttons make no click sound.</summary>
public sealed class SoundVolumeUI : VolumeUI
{
    public override void PlusVolume()
    {
        SoundManager.Instance?.IncreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void MinusVolume()
    {
        SoundManager.Instance?.DecreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void UpdatVolumeVisuals() => ShowLevel(SoundManager.Instance?.GetVolume() ?? 0);
}
