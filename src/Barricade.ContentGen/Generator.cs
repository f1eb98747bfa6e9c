/*
 * Builds the sprites and animations in memory, then writes them below a content folder together
 * with their JSON descriptions, a contact sheet, the icons and the sounds. Write runs the whole
 * job: it clears earlier output, calls Art, and passes each result to Save as bytes. Pictures are
 * written before the audio is saved, and a summary goes to the console.
 */
using Barricade.ContentGen.Art;
using Barricade.ContentGen.Audio;
using Barricade.ContentGen.Characters;
using Barricade.ContentGen.Effects;
using Barricade.ContentGen.Icon;
using Barricade.ContentGen.Maps;
using Barricade.ContentGen.Output;
using Barricade.ContentGen.Sheet;
using Barricade.ContentGen.Ui;
using Barricade.ContentGen.Zombies;
using Barricade.Runtime.Audio;

namespace Barricade.ContentGen;

/// <summary>Makes the whole art and sound set and writes it under a content folder.</summary>
internal static class Generator
{
    /// <summary>
    /// The families fill the same two books in turn; maps and user interface get the sprite book
    /// alone, as they add no animations.
    /// </summary>
    public static (SpriteBook Sprites, AnimationBook Animations) Art()
    {
        var sprites = new SpriteBook();
        var animations = new AnimationBook();
        CharacterFamily.Make(sprites, animations);
        ZombieFamily.Make(sprites, animations);
        EffectsFamily.Make(sprites, animations);
        MapFamily.Make(sprites);
        UiFamily.Make(sprites);
        return (sprites, animations);
    }

    public static void Write(string content)
    {
        // The generated folders are ours alone: clear them so renamed sprites leave nothing stale.
        foreach (var (dir, pattern) in new[] { ("sprites", "*.png"), ("sounds", "*.wav"), ("music", "*.wav"), ("icon", "*") })
        {
            // A missing folder is skipped, as on a first run. The data files and contact sheet
            // need no clearing, since their fixed names are overwritten. Clearing comes before
            // drawing, so if Art throws, the old pictures are already gone.
            var path = Path.Combine(content, dir);
            if (Directory.Exists(path))
            {
                foreach (var file in Directory.GetFiles(path, pattern, SearchOption.AllDirectories))
                {
                    File.Delete(file);
                }
            }
        }

        var (sprites, animations) = Art();
        foreach (var e in sprites.Entries)
        {
            Save(Path.Combine(content, "sprites", e.Name + ".png"), Picture.Png(e.Bitmap));
        }

        Save(Path.Combine(content, "data", "sprites.json"), ContentJson.Sprites(sprites));
        Save(Path.Combine(content, "data", "animations.json"), ContentJson.Animations(animations));
        using (var sheet = ContactSheet.Draw(sprites.Entries))
        {
            Save(Path.Combine(content, "contact-sheet.png"), Picture.Png(sheet));
        }

        foreach (var (name, bytes) in IconFiles.Make())
        {
            Save(Path.Combine(content, "icon", name), bytes);
        }

        Console.WriteLine($"{sprites.Entries.Count} sprites, {animations.Controllers.Count} animation controllers");
        // The name is joined straight to the content folder, so it has to carry its own subfolder.
        // Sample count over rate is the length in seconds because the clip has one channel: 22050
        // samples at 44100 last half a second.
        foreach (var (file, samples, rate) in AudioFamily.Make())
        {
            Save(Path.Combine(content, file), WavWriter.ToBytes(AudioClip.Create(file, samples, 1, rate)));
            Console.WriteLine($"{file}: {samples.Length / (double)rate:0.000} s");
        }
    }

    private static void Save(string path, byte[] bytes)
    {
        // WriteAllBytes doesn't create folders, so the parent is made first; a slash in a sprite's
        // name thus becomes a subfolder.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
