/*
 * Fills the draft's clip set and its two music loops in one pass over the file. Read takes the
 * clips and music objects independently, so a missing one does not stop the other from being
 * checked. Each path is read from the JSON first and then handed to the load context, which gives
 * back a clip or null.
 */
using Barricade.Runtime.Audio;
using Barricade.Runtime.Content;

namespace Barricade.Game.Content;

/// <summary>Reads data/audio.json: the clip set and the two music loops, as WAV paths under the content folder.</summary>
internal static class AudioReader
{
    public const string File = "audio.json";

    public static void Read(LoadContext context, ContentDraft draft)
    {
        var root = context.OpenData(File);
        if (root is null)
        {
            return;
        }

        var clips = root.Object("clips");
        if (clips is not null)
        {
            var set = draft.AudioClips;
            set.loadGun = Clip(context, clips, "loadGun");
            set.gunSound = Clip(context, clips, "gunSound");
            set.buttonSound = ButtonSounds(context, clips);
            set.zombieSound = Clip(context, clips, "zombieSound");
            set.boomSound = Clip(context, clips, "boomSound");
            set.rocketSound = Clip(context, clips, "rocketSound");
            set.warningSound = Clip(context, clips, "warningSound");
            // Comes after the reads, since a field counts as known only once it was asked for.
            clips.RejectUnknown();
        }

        var music = root.Object("music");
        if (music is not null)
        {
            draft.HomeMusic = Clip(context, music, "home");
            draft.BattleMusic = Clip(context, music, "battle");
            music.RejectUnknown();
        }

        root.RejectUnknown();
    }

    private static AudioClip? Clip(LoadContext context, JsonEntry entry, string field)
    {
        var path = entry.Text(field);
        // Text has already reported a missing or non-text field, so a null path is not looked up.
        return path is null ? null : context.Clip(entry.File, entry.Where(field), path);
    }

    private static AudioClip[] ButtonSounds(LoadContext context, JsonEntry entry)
    {
        var paths = entry.Texts("buttonSound", whenEmpty: "needs at least one click sound");
        var result = new List<AudioClip>();
        foreach (var (where, path) in paths)
        {
            var clip = context.Clip(entry.File, where, path);
            // Null clips are left out, so three paths with one failing give an array of two,
            // without a null element.
            if (clip is not null)
            {
                result.Add(clip);
            }
        }

        return [.. result];
    }
}
