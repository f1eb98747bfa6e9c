using Barricade.ContentGen.Art;
using Barricade.ContentGen.Characters;
using Barricade.ContentGen.Effects;
using Barricade.ContentGen.Maps;
using Barricade.ContentGen.Output;
using Barricade.ContentGen.Sheet;
using Barricade.ContentGen.Zombies;

namespace Barricade.ContentGen;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Barricade.ContentGen <content-folder>");
            return 2;
        }

        var sprites = new SpriteBook();
        var animations = new AnimationBook();
        CharacterFamily.Make(sprites, animations);
        ZombieFamily.Make(sprites, animations);
        EffectsFamily.Make(sprites, animations);
        MapFamily.Make(sprites);
        foreach (var e in sprites.Entries)
        {
            var path = Path.Combine(args[0], "sprites", e.Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Picture.Png(e.Bitmap));
        }

        File.WriteAllBytes(Path.Combine(args[0], "contact-sheet.png"), Picture.Png(ContactSheet.Draw(sprites.Entries)));
        return 0;
    }
}
