using Barricade.Game.Content;
using Barricade.Game.Framework;
using Barricade.Runtime.Audio;

namespace Barricade.Game.Scenes.Home;

/// <summary>What the home scene is configured from: the two lists it browses, its sounds, and whether the developer panel is built.</summary>
/// <param name="NoticeTimeShow">Seconds (real time) the not-enough-coins notice stays up.</param>
public sealed record HomeSceneSetup(ListCharacterDataSO Characters, ListMapSO Maps, AudioClipRefsSO AudioClips, AudioClip Music, float NoticeTimeShow, bool DevTools = false)
{
    public static HomeSceneSetup From(GameContent content, bool devTools) =>
        new(content.Characters, content.Maps, content.AudioClips, content.HomeMusic, content.Battle.NoticeTimeShow, devTools);
}
