/*
 * Draws each hero's and the drone's sprites into the sprite book and registers the animation
 * controllers that play them. Adding a sprite returns the name the animation states refer to, so
 * frames are drawn before their controller is built. Bodies pivot at the feet and guns at the
 * grip, which lets a separate gun sprite be placed on a body and turned there.
 */
using Barricade.ContentGen.Art;
using Barricade.ContentGen.Output;
using SkiaSharp;

namespace Barricade.ContentGen.Characters;

/// <summary>Makes the playable characters, the drone, their guns and their controllers.</summary>
internal static class CharacterFamily
{
    /// <summary>
    /// Every body frame shares this canvas and pivot, so swapping frames does not move the
    /// character. The feet sit at 0.9 × 256 = 230.4 px, leaving about 25 px below for the shadow
    /// and boots.
    /// </summary>
    private const int BodyW = 224;
    private const int BodyH = 256;
    private const float FeetAt = 0.9f;

    public static void Make(SpriteBook sprites, AnimationBook animations)
    {
        foreach (var look in HeroKinds.All)
        {
            var dir = $"characters/{look.Name}";
            // The rest pose is stored as a sprite of its own and is not part of the controller
            // below.
            Body(sprites, $"{dir}/body", look, new HeroPose(0, 0));
            // Turn -1 gives the left-leaning pair and 1 the right-leaning pair; the second frame
            // of each is the recoil.
            var left = new[] { Body(sprites, $"{dir}/shoot60_0", look, new HeroPose(-1, 0)), Body(sprites, $"{dir}/shoot60_1", look, new HeroPose(-1, 1)) };
            var right = new[] { Body(sprites, $"{dir}/shoot120_0", look, new HeroPose(1, 0)), Body(sprites, $"{dir}/shoot120_1", look, new HeroPose(1, 1)) };
            // The boot colour doubles as the glove colour, matching the gloves HeroBackPainter
            // puts on the arms.
            Gun(sprites, $"{dir}/gun", look.Gun, look.Boots, look.Accent);
            var portrait = Picture.Draw(600, 600, canvas =>
            {
                canvas.Scale(600f / HeroPortraitPainter.Design);
                HeroPortraitPainter.Draw(new Ink(canvas, 600f / HeroPortraitPainter.Design), look);
            });
            sprites.AddCentred($"{dir}/portrait", portrait);
            animations.Add(new AnimController(look.Name, "Shoot60",
            [
                new AnimState("Shoot60", "Shoot60", left, 8, true, null),
                new AnimState("Shoot120", "Shoot120", right, 8, true, null),
            ]));
        }

        Drone(sprites, animations);
    }

    private static string Body(SpriteBook sprites, string name, HeroLook look, HeroPose pose)
    {
        var bitmap = Picture.Draw(BodyW, BodyH, canvas =>
        {
            canvas.Translate(BodyW / 2f, BodyH * FeetAt);
            HeroBackPainter.Draw(new Ink(canvas), look, pose);
        });
        return sprites.Add(name, bitmap, 0.5f, FeetAt);
    }

    private static void Gun(SpriteBook sprites, string name, GunKind kind, SKColor glove, SKColor accent)
    {
        // Sizes the canvas from the gun's reach plus 8 px on each side for outlines. The Smg (104,
        // 26, 26) gives 68 by 146 with the grip at y = 112, so the pivot is 112 / 146, about 0.77.
        var (up, down, half) = GunPainter.Extent(kind);
        var w = (int)((half * 2) + 16);
        var h = (int)(up + down + 16);
        var bitmap = Picture.Draw(w, h, canvas =>
        {
            canvas.Translate(w / 2f, up + 8);
            GunPainter.Draw(new Ink(canvas), kind, glove, accent);
        });
        sprites.Add(name, bitmap, 0.5f, (up + 8) / h);
    }

    private static void Drone(SpriteBook sprites, AnimationBook animations)
    {
        const int size = 160;
        string Frame(string name, float hover, float spin) => sprites.Add(name, Picture.Draw(size, size, canvas =>
        {
            canvas.Translate(size / 2f, size * FeetAt);
            DronePainter.Draw(new Ink(canvas), hover, spin);
        }), 0.5f, FeetAt);

        Frame("pets/drone/body", 0, 20);
        // The second frame floats 5 px higher with the rotors a quarter turn on, so two frames
        // read as bobbing and spinning.
        var hover = new[] { Frame("pets/drone/hover_0", 0, 20), Frame("pets/drone/hover_1", 5, 110) };
        Gun(sprites, "pets/drone/gun", GunKind.DroneBlaster, Palette.Steel, Palette.Energy);
        var icon = Picture.Draw(256, 256, canvas =>
        {
            var ink = new Ink(canvas);
            using var badge = Shapes.Circle(128, 128, 118);
            ink.Shape(badge, Palette.Mix(Palette.Teal, Palette.LightInk, 0.45f), 0.5f, 0.6f);
            canvas.Save();
            // Puts the ground point low in the badge: the body is drawn 70 units above it, and 236
            // - 70 × 1.55 = 127.5 brings it to the centre.
            canvas.Translate(128, 236);
            canvas.Scale(1.55f);
            DronePainter.Draw(new Ink(canvas, 1.55f), 0, 20);
            canvas.Restore();
        });
        sprites.AddCentred("pets/drone/icon", icon);
        animations.Add(new AnimController("drone", "Idle", [new AnimState("Idle", "Idle", hover, 4, true, null)]));
    }
}
