/*
 * Places two separate tools in one frame, the reset above and the coin field with its button
 * below, then gives the controls to a ToolUI on that frame. No click handler is attached here, so
 * what the buttons do is decided by that component. The problem text starts empty and is passed
 * along with them, which gives it a place under the coin button for messages.
 */
using System.Numerics;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.Tools;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Home;

/// <summary>The Dev panel, built only for a developer's run: wipe the progress, or set the coin balance.</summary>
public static class DevPanelBuilder
{
    public static ToolUI Build(SceneObject panel, SceneArt art)
    {
        var frame = ScreenParts.Panel(panel, art, Vector2.Zero, HomeLayout.FrameSize);
        ScreenParts.Title(frame, "DEVELOPER", -280f, Palette.Accent);

        // This promise is fixed text, not read from the reset itself, so it has to be edited by
        // hand whenever the starting state changes.
        ScreenParts.Body(frame, "ResetText", "Back to a fresh start: only the first hero and map, no coins, both volumes at 5.", new Vector2(0f, -170f), new Vector2(400f, 80f), 22f).Wrap = true;
        var reset = ScreenParts.Button(frame, art, "ResetButton", "red", "restart", "Reset", new Vector2(0f, -86f), new Vector2(260f, 88f));

        ScreenParts.Body(frame, "CoinCaption", "Set the coin balance to:", new Vector2(0f, 30f), new Vector2(400f, 40f), 24f);
        // The field draws only its text, so its white box is the element under it.
        var box = UiParts.Element(frame, "InputBox", ScreenParts.Centre, new Vector2(0f, 90f), new Vector2(260f, 60f));
        UiParts.Image(box, null, Color.White).RaycastTarget = false;
        var field = UiParts.FullScreen(box, "InputField").AddComponent<UiInputField>(f =>
        {
            // Only a hint shown while the field is empty; it is not a value, so pressing the
            // button without typing does not supply 250.
            f.Placeholder = "250";
            f.FontSize = 30f;
            // Limits length, not size: 99999999999999 fits in 14 characters yet is far beyond a
            // 32-bit integer. Whatever reads the field has to deal with range and with empty text
            // itself.
            f.CharacterLimit = 14;

            // Only what can be a whole number is typed at all.
            f.ContentType = UiInputContentType.IntegerNumber;
            f.HorizontalAlign = HorizontalAlign.Center;
            f.Color = ScreenParts.PanelInk;
        });
        var set = ScreenParts.Button(frame, art, "IncraseCoin", "yellow", "coin", "Set coins", new Vector2(0f, 180f), new Vector2(260f, 88f));
        var problem = ScreenParts.Body(frame, "CoinProblem", string.Empty, new Vector2(0f, 252f), new Vector2(400f, 50f), 18f);
        problem.Wrap = true;
        problem.Color = Palette.Danger;

        frame.AddComponent<TestSort>();
        return frame.AddComponent<ToolUI>(t =>
        {
            t.resetButton = reset;
            t.inputField = field;
            t.incraseCoin = set;
            t.problemText = problem;
        });
    }
}
