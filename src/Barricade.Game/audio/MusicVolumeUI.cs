/*
 * Links the shared volume row to MusicManager, which stores the level and applies it to the music.
 */
namespace Barricade.Game.Audio;

/// <summary>The music row of the settings window; its buttons click.</summary>
public sealed class MusicVolumeUI : VolumeUI
{
    public override void PlusVolume()
    {
        SoundManager.ButtonSound(Engine);
        Engine.Require<MusicManager>(this)?.IncreaseVolume();
        // Reads the stored level again, so a press at the limit leaves the row unchanged.
        UpdatVolumeVisuals();
    }

    public override void MinusVolume()
    {
        SoundManager.ButtonSound(Engine);
        Engine.Require<MusicManager>(this)?.DecreaseVolume();
        UpdatVolumeVisuals();
    }

    public override void UpdatVolumeVisuals() => ShowLevel(Engine.Require<MusicManager>(this)?.GetVolume() ?? 0);
}
