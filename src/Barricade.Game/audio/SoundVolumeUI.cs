namespace Barricade.Game.Audio;

/// <summary>The sound-effect row of the settings window; its buttons make no click sound.</summary>
public sealed class SoundVolumeUI : VolumeUI
{
    public override void PlusVolume()
    {
        Engine.Instance<SoundManager>()?.IncreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void MinusVolume()
    {
        Engine.Instance<SoundManager>()?.DecreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void UpdatVolumeVisuals() => ShowLevel(Engine.Instance<SoundManager>()?.GetVolume() ?? 0);
}
