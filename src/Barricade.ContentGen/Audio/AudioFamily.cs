/*
 * Yields each sound as a path, its samples and their sample rate. Make is an iterator, so a sound
 * is synthesised only when the consumer reaches it, and enumerating again renders everything
 * again. Effects go through the local Sfx, which finishes them to a loudness, while the music
 * themes arrive already levelled.
 */
namespace Barricade.ContentGen.Audio;

/// <summary>Every sound effect and music loop, by file name under content/.</summary>
internal static class AudioFamily
{
    /// <summary>
    /// Passed to Render and also returned beside the samples; the two must agree or the loop plays
    /// at the wrong speed and pitch.
    /// </summary>
    public const int MusicRate = 22050;

    public static IEnumerable<(string Path, float[] Samples, int Rate)> Make()
    {
        const int r = SoundEffects.Rate;
        (string, float[], int) Sfx(string name, double[] x, double loudness = Master.TargetRms) => ($"sounds/{name}.wav", Master.Finish(x, r, loudness), r);

        yield return Sfx("gun_shot", SoundEffects.Shot(0.32, 2600, 110, 1.0, 1));
        yield return Sfx("gun_shot_scout", SoundEffects.Shot(0.22, 3800, 150, 0.7, 2));
        yield return Sfx("gun_shot_ranger", SoundEffects.Shot(0.34, 2900, 115, 1.1, 3));
        yield return Sfx("gun_shot_heavy", SoundEffects.Shot(0.55, 1500, 70, 2.0, 4));
        yield return Sfx("gun_shot_sniper", SoundEffects.Shot(0.7, 4200, 95, 1.3, 5, 0.11));
        yield return Sfx("reload", SoundEffects.Reload());
        // Clicks are quieter than the battle: they sit under the music.
        yield return Sfx("click_1", SoundEffects.UiClick(880, 61), 0.12);
        yield return Sfx("click_2", SoundEffects.UiClick(1046.5, 62), 0.12);
        yield return Sfx("click_3", SoundEffects.UiClick(1318.5, 63), 0.12);
        yield return Sfx("zombie_growl", SoundEffects.Growl());
        yield return Sfx("rocket", SoundEffects.Rocket());
        yield return Sfx("bomb", SoundEffects.Bomb());
        yield return Sfx("warning", SoundEffects.Warning());
        yield return Sfx("hit", SoundEffects.Hit());
        yield return Sfx("coin", SoundEffects.Coin());
        // Skips Sfx because Render ends with its own Master.Peak.
        yield return ("music/home.wav", HomeTheme.Render(MusicRate), MusicRate);
        yield return ("music/battle.wav", BattleTheme.Render(MusicRate), MusicRate);
    }
}
