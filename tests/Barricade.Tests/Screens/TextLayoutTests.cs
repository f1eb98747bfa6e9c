/*
 * Builds small canvases in a real window and runs TextLayout.Check over each, to pin down which
 * text layouts count as faults and which pass. Each case holds a scene name, a build action and a
 * fragment of the expected fault, or null when the layout is meant. One test walks the cases on a
 * single engine and window: it destroys the last canvas, builds the next, ticks a frame, draws it,
 * and then checks. The helpers Label, Field and Picture place the objects, and a picture can in
 * turn carry labels.
 */
using System.Numerics;
using Barricade.Game.Tests;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Raylib.Window;
using Barricade.Runtime.UI;

namespace Barricade.Tests.Screens;

/// <summary>The screens' text check on small scenes of its own: each fault it looks for is found, and what is meant passes.</summary>
[Collection(nameof(ProcessWide))]
public sealed class TextLayoutTests
{
    /// <summary>
    /// The middle of a rectangle as a fraction of its size. It serves as pivot for each placed
    /// object, so a position names its centre, and as anchor for labels that hang on a picture.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    [SkippableFact]
    public void Finds_texts_and_fields_that_spill_stick_out_or_overlap_and_passes_one_laid_on_a_panel_that_hides_another()
    {
        // A machine with no display reports the test as skipped rather than failed, since the
        // cases need a window to draw in.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No X display (DISPLAY is unset): start Xvfb to run the window tests.");
        (string Scene, Action<SceneObject> Build, string? Fault)[] cases =
        [
            ("a short label in a wide rectangle", c => Label(c, "Short", new Vector2(200f, 300f), new Vector2(300f, 60f), 24f), null),
            ("a long line in a narrow rectangle", c => Label(c, "A line far too long for its box", new Vector2(200f, 300f), new Vector2(120f, 60f), 24f), "needs"),
            ("three wrapped lines in a box one line high", c => Label(c, "one two three four five six", new Vector2(200f, 300f), new Vector2(120f, 30f), 24f, wrap: true), "needs"),
            ("a path longer than its wrapped box is cut to fit", c => Label(c, "'/home/alexandra-konstantinopoulou/.local/share/barricade/progress.json.tmp' is a folder", new Vector2(270f, 300f), new Vector2(240f, 200f), 20f, wrap: true), null),
            ("a typing field's short placeholder", c => Field(c, "250"), null),
            ("a typing field's placeholder wider than the field", c => Field(c, "the whole coin balance, typed here"), "the field \"the whole coin balance, typed here\" (Field) needs"),
            ("a label off the field's edge", c => Label(c, "Edge", new Vector2(530f, 300f), new Vector2(80f, 40f), 24f), "outside the field"),
            ("a label half off its panel", c =>
            {
                // The panel spans x 170 to 370. The label's centre is 80 right of the panel's, at
                // 350, so its rectangle runs from 270 to 430, past the panel's edge.
                var panel = Picture(c, "Panel", new Vector2(270f, 300f), new Vector2(200f, 200f));
                Label(panel, "Out", new Vector2(80f, 0f), new Vector2(160f, 40f), 24f);
            }, "sticks out of its panel Panel"),
            ("a caption under its button", c =>
            {
                // The caption's centre is 52 from the button's and it is 24 high, so it starts 40
                // away, just where the 80 high button ends. Text wholly beside its picture passes,
                // unlike text that straddles the edge.
                var button = Picture(c, "Button", new Vector2(270f, 300f), new Vector2(80f, 80f));
                Label(button, "Lv.5", new Vector2(0f, 52f), new Vector2(80f, 24f), 18f);
            }, null),
            ("two labels drawn over each other", c =>
            {
                // The centres differ by only 10 and 5 units, so the two lines of text cross.
                Label(c, "First", new Vector2(270f, 300f), new Vector2(200f, 40f), 24f);
                Label(c, "Second", new Vector2(280f, 305f), new Vector2(200f, 40f), 24f);
            }, "overlap"),
            ("rectangles that meet, lines that do not", c =>
            {
                // The rectangles span x 100 to 300 and 240 to 440 and share 60 units, yet the
                // short words stay apart. The check must therefore judge the drawn lines, not the
                // rectangles.
                Label(c, "Left", new Vector2(200f, 300f), new Vector2(200f, 40f), 20f);
                Label(c, "Right", new Vector2(340f, 300f), new Vector2(200f, 40f), 20f);
            }, null),
            ("a tip's panel over the lower half of a label, its own text below it", c =>
            {
                // The label covers y 280 to 320 and the tip 300 to 360, so the tip hides half of
                // the label and leaves a cut line showing.
                Label(c, "Under the tip", new Vector2(270f, 300f), new Vector2(240f, 40f), 24f);
                var tip = Picture(c, "Tip", new Vector2(270f, 330f), new Vector2(260f, 60f));
                Label(tip, "The tip", Vector2.Zero, new Vector2(240f, 40f), 24f);
            }, "is cut by the picture Tip"),
            ("a tip on its panel over a label", c =>
            {
                // Here the tip covers y 270 to 330 and is 20 wider than the label, so the label is
                // hidden whole. That is how a tip is meant to look, and neither a cut nor an
                // overlap may be reported.
                Label(c, "Under the tip", new Vector2(270f, 300f), new Vector2(240f, 40f), 24f);
                var tip = Picture(c, "Tip", new Vector2(270f, 300f), new Vector2(260f, 60f));
                Label(tip, "The tip", Vector2.Zero, new Vector2(240f, 40f), 24f);
            }, null),
        ];

        var engine = new Engine();
        using var window = new GameWindow(engine, new WindowOptions
        {
            WindowWidth = 540,
            WindowHeight = 960,
            ContentRoot = RepositoryContent.Dir,
            EnableAudio = false,
            TargetFps = 0,
        });
        Assert.True(window.IsOpen, "no window");
        SceneObject? canvas = null;
        foreach (var (scene, build, fault) in cases)
        {
            // Without this the previous case's texts would stay in the engine and add their faults
            // to the next case.
            canvas?.Destroy();
            engine.Build(() =>
            {
                canvas = engine.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                build(canvas);
            });
            // The new canvas gets one frame before it is drawn, and the check comes after the
            // drawing; keep this order.
            engine.Tick(1f / 60f);
            Assert.True(window.DrawOnly());
            var (faults, _) = TextLayout.Check(engine, window);
            if (fault is null)
            {
                Assert.True(faults.Count == 0, $"{scene}: {string.Join("; ", faults)}");
            }
            else
            {
                // Exactly one fault is wanted, so a case also fails when its layout sets off a
                // second rule. Matching a fragment keeps measured sizes out of the table.
                Assert.True(faults.Count == 1 && faults[0].Contains(fault, StringComparison.Ordinal), $"{scene}: wanted one '{fault}', found: {string.Join("; ", faults)}");
            }
        }
    }

    private static void Label(SceneObject parent, string text, Vector2 at, Vector2 size, float fontSize, bool wrap = false)
    {
        // On the canvas a position counts from the canvas's corner, on a picture from the
        // picture's centre. So (0, 52) on a button means 52 from its middle, while (270, 300) on
        // the canvas is a plain canvas position.
        var anchor = parent.GetComponent<Canvas>() is null ? Centre : Vector2.Zero;
        var label = parent.CreateChild("Label");
        label.AddComponent<UiRect>().Place(anchor, Centre, at, size);
        label.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Wrap = wrap;
            t.Color = Color.White;
        });
    }

    private static void Field(SceneObject canvas, string placeholder)
    {
        var field = canvas.CreateChild("Field");
        field.AddComponent<UiRect>().Place(Vector2.Zero, Centre, new Vector2(270f, 300f), new Vector2(200f, 48f));
        field.AddComponent<UiInputField>(f =>
        {
            f.Placeholder = placeholder;
            f.FontSize = 24f;
        });
    }

    /// <summary>
    /// The anchor is the parent's corner, which suits a picture set straight on the canvas. The
    /// object is returned so that labels can be made its children, which ties them to it as their
    /// panel.
    /// </summary>
    private static SceneObject Picture(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var picture = parent.CreateChild(name);
        picture.AddComponent<UiRect>().Place(Vector2.Zero, Centre, at, size);
        picture.AddComponent<UiImage>(i => i.Color = new Color(0.2f, 0.2f, 0.3f));
        return picture;
    }
}
