using System.Numerics;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Screens;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Home;

/// <summary>The back and next arrows either side of a home panel's row, and the keys that press them.</summary>
internal sealed record BrowsingArrows(UiButton Back, UiButton Next)
{
    public static BrowsingArrows Add(SceneObject frame, SceneArt art, float y, Action back, Action next)
    {
        var arrows = new BrowsingArrows(
            ScreenParts.RoundButton(frame, art, "BackButton", "arrow_left", ScreenParts.Centre, new Vector2(-172f, y), HomeLayout.ArrowDiameter),
            ScreenParts.RoundButton(frame, art, "NextButton", "arrow_right", ScreenParts.Centre, new Vector2(172f, y), HomeLayout.ArrowDiameter));
        arrows.Back.OnClick.AddListener(back);
        arrows.Next.OnClick.AddListener(next);
        return arrows;
    }

    /// <summary>Left and Right press the arrows and Enter the panel's main button, which a pad reaches first.</summary>
    public void AddShortcuts(SceneObject panel, UiButton main)
    {
        panel.AddComponent<PanelShortcuts>(k =>
        {
            k.backButton = Back;
            k.nextButton = Next;
            k.mainButton = main;
            main.PadFirst = true;
        });
    }
}
