namespace Barricade.Game.Audio;

/// <summary>The sound-effect row of the settings window; its buttons make no click sound.</summary>
public sealed class SoundVolumeUI : VolumeUI
{
    public override void PlusVolume()
    {
        Engine.Require<SoundManager>(this)?.IncreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void MinusVolume()
    {
        Engine.Require<SoundManager>(this)?.DecreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void UpdatVolumeVisuals() => ShowLevel(Engine.Require<SoundManager>(this)?.GetVolume() ?? 0);
}
