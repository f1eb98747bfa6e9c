using System.Numerics;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes.Home;

/// <summary>
/// The Battle panel: "Map N" and the map's name over its picture, then the battle button between the
/// browsing arrows. A closed map is dimmed under a lock, and the battle button's place says how to open it.
/// </summary>
public static class MapScreenBuilder
{
    public const string ClosedLine = "Win the previous map to open it";

    private static readonly Vector2 PictureSize = new(420f, 236f);

    public static SelectedMapUI Build(SceneObject panel, SceneArt art, SelectedMap selection)
    {
        var frame = ScreenParts.Panel(panel, art, Vector2.Zero, HomeLayout.FrameSize);
        var number = ScreenParts.Title(frame, string.Empty, -280f, Palette.Accent);
        var name = ScreenParts.Body(frame, "NameText", string.Empty, new Vector2(0f, -216f), new Vector2(420f, 44f), 34f);
        name.Bold = true;

        var pictureY = -40f;
        var buttonsY = 196f;
        var picture = UiParts.Element(frame, "ImageMap", ScreenParts.Centre, new Vector2(0f, pictureY), PictureSize);
        var image = UiParts.Image(picture, null, Color.White);
        image.RaycastTarget = false;

        var closed = UiParts.Element(frame, "ClosedMapInfo", ScreenParts.Centre, Vector2.Zero, new Vector2(440f, 600f));
        // Inside the picture's own wooden frame, whose rounded corners are see-through.
        var shade = UiParts.Element(closed, "Shade", ScreenParts.Centre, new Vector2(0f, pictureY), PictureSize - new Vector2(16f, 16f));
        UiParts.Image(shade, null, Palette.Shade.WithAlpha(0.6f)).RaycastTarget = false;
        UiParts.Icon(closed, "Lock", art.Sprite("ui/icons/lock"), ScreenParts.Centre, new Vector2(0f, pictureY), new Vector2(120f, 120f));
        var line = ScreenParts.Body(closed, "ClosedText", ClosedLine, new Vector2(0f, buttonsY), new Vector2(250f, 80f), 24f);
        line.Wrap = true;
        line.Bold = true;

        var battle = ScreenParts.Button(frame, art, "BattleButton", "green", "play", "Battle", new Vector2(0f, buttonsY), new Vector2(230f, 92f));
        var arrows = BrowsingArrows.Add(frame, art, buttonsY, selection.BackOption, selection.NextOption);
        arrows.AddShortcuts(panel, battle);
        return frame.AddComponent<SelectedMapUI>(m =>
        {
            m.nameText = name;
            m.imageMap = image;
            m.numText = number;
            m.battleButton = battle;
            m.closedMapInfo = closed;
            m.backButton = arrows.Back;
            m.nextButton = arrows.Next;
        });
    }
}
