/*
 * Builds a canvas holding two text objects, a large title and a smaller line placed from the same
 * point, all inside one engine.Build callback and with no state kept here.
 */
using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade;

/// <summary>What the window shows before the game has scenes: its name on the field.</summary>
internal static class PlaceholderScene
{
    public static void Build(Engine engine) => engine.Build(() =>
    {
        var root = engine.CreateObject("Canvas");
        root.AddComponent<Canvas>();

        var title = root.CreateChild("Title");
        title.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 120f));
        title.AddComponent<UiText>(t =>
        {
            t.Text = "BARRICADE";
            t.FontSize = 72f;
            t.Bold = true;
            t.Color = new Color(0.95f, 0.82f, 0.3f);
            t.OutlineWidth = 3f;
            t.ShadowOffset = new Vector2(0f, 6f);
        });

        var line = root.CreateChild("Subtitle");
        // Starts from the title's own point (0.5, 0.4): the title is 120 high and centred there,
        // so it reaches 60 from it, and the offset of 70 leaves a gap of 10. Change the title's
        // height or place and this must follow.
        line.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(500f, 40f));
        line.AddComponent<UiText>(t =>
        {
            t.Text = "Hold the line.";
            t.FontSize = 26f;
            t.Color = new Color(0.85f, 0.87f, 0.9f);
        });
    });
}
