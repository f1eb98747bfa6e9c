using System.Numerics;
using Barricade.Game.Home;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Home;

/// <summary>
/// The row of tabs along the bottom of the home canvas and the area above it where their panels lie.
/// Each <see cref="Add"/> puts one tab at the right end of the row and its panel at the same index of
/// the menu's panel list, which is how a tab finds its panel. The row centres itself and has room for
/// four tabs.
/// </summary>
public sealed class HomeTabRow
{
    public const string TabSprite = "ui/tab";
    public const string HeroesIcon = "heroes";
    public const string BattleIcon = "battle";
    public const string DevIcon = "tools";
    public const string RecordsIcon = "check";

    /// <summary>Canvas pixels above the panel area: the coin balance and the settings button.</summary>
    public const float TopBarHeight = 104f;

    /// <summary>Canvas pixels below the panel area: the tabs.</summary>
    public const float TabBarHeight = 124f;

    public static readonly Color IdleColor = Color.FromHex("#9AA3BC");
    public static readonly Color ActiveColor = Palette.Accent;

    private static readonly Vector2 TabSize = new(126f, 100f);

    private readonly SceneArt art;
    private readonly SelectedMenuUI menu;
    private readonly SceneObject panels;
    private readonly SceneObject row;

    public HomeTabRow(SceneObject canvas, SceneArt art, SelectedMenuUI menu)
    {
        this.art = art;
        this.menu = menu;
        panels = canvas.CreateChild("Panels");
        panels.AddComponent<UiRect>(r => r.Stretch(0f, TopBarHeight, 0f, TabBarHeight));

        var bar = canvas.CreateChild("TabBar");
        bar.AddComponent<UiRect>(r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(540f, TabBarHeight)));
        UiParts.Image(bar, null, Palette.Shade.WithAlpha(0.55f)).RaycastTarget = false;
        row = UiParts.Element(bar, "Tabs", ScreenParts.Centre, new Vector2(0f, 2f), new Vector2(528f, TabSize.Y));
        row.AddComponent<HorizontalLayout>(l =>
        {
            l.Spacing = 6f;
            l.ChildAlignment = HorizontalAlign.Center;
        });
    }

    /// <summary>A tab with an icon over a word, and its panel, filled by <paramref name="fill"/>; returns the panel.</summary>
    public SceneObject Add(string word, string icon, Action<SceneObject> fill)
    {
        var panel = UiParts.FullScreen(panels, word + "Panel");
        fill(panel);
        menu.objectToSwap.Add(panel);

        var tab = row.CreateChild(word + "Tab");
        tab.AddComponent<UiRect>(r => r.SizeDelta = TabSize);
        UiParts.Image(tab, art.Sprite(TabSprite), IdleColor);
        UiParts.Icon(tab, "Icon", art.Sprite("ui/icons/" + icon), ScreenParts.Centre, new Vector2(0f, -16f), new Vector2(46f, 46f));
        ScreenParts.Outlined(UiParts.Label(tab, "Label", word, ScreenParts.Centre, new Vector2(0f, 26f), new Vector2(TabSize.X - 12f, 30f), 24f, Color.White), 3f);
        tab.AddComponent<MenuButton>();
        return panel;
    }
}
