using Barricade.Game.Audio;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes.Battle;

/// <summary>The sound and music services a scene holds; each reads its stored volume level when created.</summary>
public static class SceneAudio
{
    /// <summary>The battle's sound player, which takes the sound-effect service's slot.</summary>
    public static SoundManagerInGame BattleSounds(Engine engine, Framework.AudioClipRefsSO clips) =>
        engine.CreateObject("SoundManager").AddComponent<SoundManagerInGame>(s => s.audioClipRefsSO = clips);

    public static SoundManager MenuSounds(Engine engine, Framework.AudioClipRefsSO clips) =>
        engine.CreateObject("SoundManager").AddComponent<SoundManager>(s => s.audioClipRefsSO = clips);

    /// <summary>A looping music source that starts when the scene is built; the music service sets its volume.</summary>
    public static MusicManager Music(Engine engine, AudioClip clip)
    {
        var music = engine.CreateObject("MusicManager");
        music.AddComponent<AudioSource>(a =>
        {
            a.Clip = clip;
            a.Loop = true;
            a.PlayOnEnable = true;
        });
        return music.AddComponent<MusicManager>();
    }
}
