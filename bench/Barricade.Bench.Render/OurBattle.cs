/*
 * Builds a synthetic battle in the engine, runs it in a window for a fixed number of frames and
 * returns the figures that are set beside the bare raylib loop. Run hands the window host a
 * callback that builds the scene and installs an overlay; the overlay copies batch counts and
 * timings into locals that Run reads once the host returns. Frame lengths come by another path: a
 * FrameClock object in the scene ticks the same FrameTimes that Run holds.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Raylib.Window;
using Barricade.Runtime.UI;

namespace Barricade.Bench.Render;

/// <summary>The battle scene as the game would make it: objects with sprite renderers, animators, particle effects and a canvas, run by our window.</summary>
internal static class OurBattle
{
    /// <summary>
    /// MedianMs and BytesPerFrame cover the measured frames only. TextureChanges and Quads are
    /// those of the last overlay call, and the two logic and drawing medians take in the warm-up as
    /// well.
    /// </summary>
    public static (double MedianMs, int TextureChanges, int Quads, double LogicMs, double DrawMs, double BytesPerFrame) Run(string folder, string fontFolder, int warmUp, int measured, bool throughRenderTarget)
    {
        var times = new FrameTimes(warmUp, measured);
        var engine = new Engine();
        // MaxFrames is one above warm-up plus measured because FrameTimes takes its closing
        // allocation reading on the tick after the last measured one: with 60 and 600 that is tick
        // 661.
        var options = new WindowOptions
        {
            ContentRoot = folder,
            FontPath = Path.Combine(fontFolder, "DejaVuSans.ttf"),
            BoldFontPath = Path.Combine(fontFolder, "DejaVuSans-Bold.ttf"),
            WindowWidth = 540,
            WindowHeight = 960,
            TargetFps = 0,
            MaxFrames = warmUp + measured + 1,
            EnableAudio = false,
            DrawThroughRenderTarget = throughRenderTarget,
        };
        var changes = 0;
        var quads = 0;
        var logic = new List<double>(warmUp + measured + 2);
        var draw = new List<double>(warmUp + measured + 2);
        WindowHost.Run(engine, options, (e, window) =>
        {
            Build(e, times);
            window.Overlay = (w, _) =>
            {
                // Overwritten on each call, so only the final frame's counts survive.
                changes = w.Batch.TextureChanges;
                quads = w.Batch.Quads;
                logic.Add(w.LogicSeconds * 1000d);
                draw.Add(w.DrawSeconds * 1000d);
            };
        });
        // Sorting in place makes the middle index the median, the upper of the two middle values
        // when the count is even. At least one overlay call must have happened, or there is
        // nothing to index.
        logic.Sort();
        draw.Sort();
        return (times.Median(), changes, quads, logic[logic.Count / 2], draw[draw.Count / 2], times.AllocatedPerFrame);
    }

    private static void Build(Engine engine, FrameTimes times) => engine.Build(() =>
    {
        var layout = new BattleLayout();
        // The sheet is one row of square frames, so frame i starts at x = i * Frame and the
        // sheet's width is the frame count times Frame.
        var sheet = new Texture("zombie.png", BenchPictures.Frame * BattleLayout.ZombieFrames, BenchPictures.Frame);
        var frames = new List<Sprite>();
        for (var i = 0; i < BattleLayout.ZombieFrames; i++)
        {
            frames.Add(new Sprite($"zombie{i}", sheet, new SpriteRegion(i * BenchPictures.Frame, 0, BenchPictures.Frame, BenchPictures.Frame), pixelsPerUnit: 96f));
        }

        // One controller, and through it one set of sprites, serves all the zombies.
        var walk = new AnimationController("zombie", [new AnimationState("walk", frames, BattleLayout.FramesPerSecond, loop: true)], "walk");
        for (var i = 0; i < BattleLayout.Zombies; i++)
        {
            var zombie = engine.CreateObject("Zombie");
            zombie.AddComponent<SpriteRenderer>(r => r.SortingOrder = 1);
            zombie.AddComponent<Animator>(a => a.Controller = walk);
            // Taken into a local of this iteration because the loop's i is a single variable
            // shared by the lambdas; the value stays right whenever the callback runs.
            var start = layout.ZombieStart[i];
            zombie.AddComponent<BattleMotion>(m => m.Start = start);
        }

        // Created once outside the loop so that the bullets share one sprite and one texture.
        var bulletSprite = new Sprite("bullet", new Texture("bullet.png", 8, 16), pixelsPerUnit: 96f);
        for (var i = 0; i < BattleLayout.Bullets; i++)
        {
            var bullet = engine.CreateObject("Bullet");
            bullet.LocalRotation = layout.BulletAngle[i];
            bullet.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = bulletSprite;
                r.SortingOrder = 2;
            });
            var start = layout.BulletStart[i];
            bullet.AddComponent<BattleMotion>(m =>
            {
                m.Start = start;
                m.IsBullet = true;
            });
        }

        for (var i = 0; i < BattleLayout.Effects; i++)
        {
            var burst = engine.CreateObject("Burst");
            burst.LocalPosition = new Vector3(layout.EffectAt[i], 0f);
            // The component is kept because the BattleMotion added below needs a reference to this
            // burst's own effect. Sorting order 3 puts particles after zombies (1) and bullets
            // (2).
            var effect = burst.AddComponent<ParticleEffect>(p =>
            {
                p.Count = BattleLayout.ParticlesPerEffect;
                p.Lifetime = 1f;
                p.StartSize = 0.15f;
                p.EndSize = 0.05f;
                p.StartColor = new Color(1f, 0.6f, 0.2f);
                p.EndColor = new Color(1f, 0.2f, 0.1f, 0.2f);
                p.SortingOrder = 3;
            });
            burst.AddComponent<BattleMotion>(m => m.Effect = effect);
        }

        var canvas = engine.CreateObject("Hud");
        canvas.AddComponent<Canvas>();
        // Used by both the panel and the health bar, which differ only in tint and fill.
        var panelSprite = new Sprite("panel", new Texture("panel.png", 64, 64));
        var panel = canvas.CreateChild("Panel");
        panel.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(540f, 380f));
        panel.AddComponent<UiImage>(i => i.Sprite = panelSprite);
        var health = canvas.CreateChild("Health");
        health.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(20f, 900f), new Vector2(500f, 30f));
        health.AddComponent<UiImage>(i =>
        {
            i.Sprite = panelSprite;
            i.Color = new Color(0.9f, 0.2f, 0.2f);
            i.FillMethod = UiFillMethod.Horizontal;
            i.FillAmount = 0.7f;
        });

        for (var i = 0; i < BattleLayout.Labels; i++)
        {
            var label = canvas.CreateChild("Label");
            label.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, layout.LabelAt[i], new Vector2(250f, 30f));
            var text = layout.LabelText[i];
            label.AddComponent<UiText>(t =>
            {
                t.Text = text;
                t.FontSize = 22f;
                t.HorizontalAlign = HorizontalAlign.Left;
                t.VerticalAlign = VerticalAlign.Top;
            });
        }

        // Without this object nothing ticks the FrameTimes, and the median and bytes per frame
        // would stay 0.
        engine.CreateObject("Clock").AddComponent<FrameClock>(c => c.Times = times);
    });
}
