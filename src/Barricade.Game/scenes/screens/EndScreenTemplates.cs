/*
 * Builds the object trees of the battle's end screens in code. Each public method returns a
 * Template whose lambda lays out a panel under the root it is given, then adds a UI component to
 * that root and hands it the widgets it drives. Texts that depend on the battle start empty here.
 * The win and lose screens share the helpers for the statistics box and the gem flight, and the
 * flight must be built after the reward's coin amount, because it looks that icon up by name. The
 * revival template takes a finished lose template, so that one has to be made first.
 */
using System.Numerics;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The templates the battle outcome copies under the canvas: the win screen, the lose screen and the
/// revival offer. Each dims the battle and catches the pointer over the whole canvas.
/// </summary>
public static class EndScreenTemplates
{
    public const string WinName = "WonGameUI";
    public const string LoseName = "LoseGameUI";
    public const string RevivalName = "RevivalGameUI";

    /// <summary>
    /// The lambda captures the art and fills whatever root the Template passes in. WonGameUI is
    /// added last, since its setup needs the widgets and the gem flight to exist.
    /// </summary>
    public static Template WinScreenTemplate(SceneArt art) => new(WinName, root =>
    {
        var panel = ScreenParts.Screen(root, art, new Vector2(470f, 720f));
        ScreenParts.Title(panel, "VICTORY!", -280f, Palette.Accent, 48f);
        var cleared = ScreenParts.Body(panel, "Cleared", "Map cleared", new Vector2(0f, -234f), new Vector2(400f, 30f), 22f);
        var mapText = ScreenParts.Body(panel, "MapText", string.Empty, new Vector2(0f, -194f), new Vector2(400f, 44f), 34f);
        mapText.Bold = true;
        var stars = new UiText[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // The offset (i - 1) * 64 puts the three stars at x = -64, 0 and 64, so the middle one
            // is centred and the 64-wide boxes meet without overlapping. They start muted; the lit
            // colour goes to WonGameUI as starLit.
            stars[i] = ScreenParts.Outlined(UiParts.Label(panel, "Star" + i, "\u2605", ScreenParts.Centre, new Vector2((i - 1) * 64f, -136f), new Vector2(64f, 64f), 56f, Palette.Muted), 3f);
        }

        ScreenParts.Body(panel, "Reward", "Reward", new Vector2(0f, -84f), new Vector2(400f, 30f), 22f);
        var coinText = ScreenParts.CoinAmount(panel, art, "CoinText", new Vector2(0f, -36f), 40f);
        var statsText = Statistics(panel, 66f);
        var home = ScreenParts.Button(panel, art, "HomeButton", "blue", "home", "Home", new Vector2(-106f, 246f), new Vector2(196f, 88f));
        var next = ScreenParts.Button(panel, art, "NextLevel", "green", "next", "Next", new Vector2(106f, 246f), new Vector2(196f, 88f));
        // Must follow the CoinAmount call above, and the name must be the one given there, or the
        // flight finds no starting icon.
        var flight = GemFlight(root, art, panel, "CoinText");
        root.AddComponent<WonGameUI>(w =>
        {
            w.gemFlight = flight;
            w.homeButton = home;
            w.nextLevel = next;
            w.mapText = mapText;
            w.coinText = coinText;
            w.clearedText = cleared;
            w.statsText = statsText;
            w.starTexts = stars;
            w.starLit = Palette.Accent;
        });
    });

    /// <summary>
    /// Laid out like the win screen, but with advice in place of the stars and a retry button in
    /// place of the next level. The statistics cover y from -82 to 26 and the advice 44 to 172,
    /// which leaves 18 between the two boxes; keep that in mind when changing either height.
    /// </summary>
    public static Template LoseScreenTemplate(SceneArt art) => new(LoseName, root =>
    {
        var panel = ScreenParts.Screen(root, art, new Vector2(470f, 740f));
        ScreenParts.Title(panel, "DEFEAT", -286f, Palette.Danger, 48f);
        ScreenParts.Body(panel, "Fallen", "The barricade has fallen.", new Vector2(0f, -230f), new Vector2(400f, 30f), 22f);
        ScreenParts.Body(panel, "Reward", "Reward", new Vector2(0f, -182f), new Vector2(400f, 30f), 22f);
        var coinText = ScreenParts.CoinAmount(panel, art, "CoinText", new Vector2(0f, -132f), 40f);
        var statsText = Statistics(panel, -28f);
        var advice = Advice(panel, 108f);
        var home = ScreenParts.Button(panel, art, "HomeButton", "blue", "home", "Home", new Vector2(-106f, 256f), new Vector2(196f, 88f));
        var restart = ScreenParts.Button(panel, art, "RestartButton", "yellow", "restart", "Retry", new Vector2(106f, 256f), new Vector2(196f, 88f));
        var flight = GemFlight(root, art, panel, "CoinText");
        root.AddComponent<LoseGameUI>(l =>
        {
            l.gemFlight = flight;
            l.homeButton = home;
            l.restartButton = restart;
            l.coinText = coinText;
            l.statsText = statsText;
            l.adviceText = advice;
        });
    });

    /// <summary>The lose screen's advice: a heading and up to two wrapped lines, centred at <paramref name="y"/>.</summary>
    private static UiText Advice(SceneObject panel, float y)
    {
        var box = UiParts.Element(panel, "Advice", ScreenParts.Centre, new Vector2(0f, y), new Vector2(420f, 128f));
        UiParts.Image(box, null, Palette.Accent.WithAlpha(0.18f)).RaycastTarget = false;
        // The heading covers y from -59 to -33 and the text below it starts at -32, so a taller
        // heading would run into the advice.
        var heading = ScreenParts.Body(box, "AdviceHeading", "What would help", new Vector2(0f, -46f), new Vector2(400f, 26f), 19f);
        heading.Bold = true;
        var text = ScreenParts.Body(box, "AdviceText", string.Empty, new Vector2(0f, 14f), new Vector2(396f, 92f), 17f);
        // Lets a long sentence break within the 396-wide box instead of running past its edges.
        text.Wrap = true;
        return text;
    }

    /// <summary>Gems that can fly in one flight: enough to read as a shower, few enough to follow.</summary>
    public const int FlyingGems = 8;

    /// <summary>
    /// The balance over the panel, and the gems that fly to it from the reward's gem (the icon that
    /// <see cref="ScreenParts.CoinAmount"/> made for <paramref name="rewardName"/>), built once, hidden.
    /// </summary>
    private static GemFlightUI GemFlight(SceneObject root, SceneArt art, SceneObject panel, string rewardName)
    {
        // Hangs on the root at the top centre, outside the panel, so its place does not depend on
        // the panel's height.
        var pill = UiParts.Element(root, "Balance", new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(176f, 64f));
        var pillSprite = art.Sprite("ui/exp_bar_bg");
        // White leaves the picture's own colours untouched; without a picture the plain box needs
        // a colour of its own.
        UiParts.Image(pill, pillSprite, pillSprite is null ? Palette.Shade : Color.White).RaycastTarget = false;
        var icon = UiParts.Icon(pill, "BalanceCoin", art.Sprite("ui/icons/coin"), new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(54f, 54f));
        var amount = ScreenParts.Outlined(UiParts.Label(pill, "BalanceText", string.Empty, ScreenParts.Centre, new Vector2(26f, 0f), new Vector2(112f, 40f), 32f, Palette.Ink));
        // Left alignment keeps the first digit beside the coin while a longer balance grows to the
        // right.
        amount.HorizontalAlign = HorizontalAlign.Left;

        var gems = new UiRect[FlyingGems];
        for (var i = 0; i < gems.Length; i++)
        {
            var gem = UiParts.Icon(root, "FlyingGem" + i, art.Sprite("ui/icons/coin"), Vector2.Zero, Vector2.Zero, new Vector2(40f, 40f));
            // Each gem stays in the tree but inactive, so building the screen shows no stray icons
            // at the root's corner.
            gem.Owner.SetActive(false);
            gems[i] = gem.Owner.GetComponent<UiRect>()!;
        }

        return root.AddComponent<GemFlightUI>(g =>
        {
            g.gems = gems;
            // For "CoinText" this looks for a child called "CoinTextCoin". If there is none, from
            // stays null and nothing fails here.
            g.from = panel.FindChild(rewardName + "Coin")?.GetComponent<UiRect>();
            g.to = icon.Owner.GetComponent<UiRect>();
            g.balanceText = amount;
        });
    }

    /// <summary>The three lines of the battle's statistics, centred at <paramref name="y"/>.</summary>
    private static UiText Statistics(SceneObject panel, float y)
    {
        var shade = UiParts.Element(panel, "Statistics", ScreenParts.Centre, new Vector2(0f, y), new Vector2(420f, 108f));
        // A faint tint behind the lines; it takes no pointer hits.
        UiParts.Image(shade, null, ScreenParts.PanelInk.WithAlpha(0.08f)).RaycastTarget = false;
        return ScreenParts.Body(shade, "StatsText", string.Empty, Vector2.Zero, new Vector2(404f, 100f), 19f);
    }

    /// <param name="loseScreen">Shown when the player gives up or the countdown runs out: the battle's own lose screen.</param>
    public static Template RevivalScreenTemplate(SceneArt art, Template loseScreen) => new(RevivalName, root =>
    {
        var panel = ScreenParts.Screen(root, art, new Vector2(470f, 580f));
        ScreenParts.Title(panel, "REVIVE?", -206f, Palette.Healthy, 48f);
        // The 60-high box leaves room for the question to wrap onto a second line.
        ScreenParts.Body(panel, "Question", "Rebuild the barricade and fight on?", new Vector2(0f, -166f), new Vector2(400f, 60f), 22f).Wrap = true;

        var clock = UiParts.Element(panel, "CountDown", ScreenParts.Centre, new Vector2(0f, -68f), new Vector2(112f, 112f));
        var heart = art.Sprite("ui/icons/heart");
        UiParts.Image(clock, heart, heart is null ? Palette.Danger : Color.White).RaycastTarget = false;
        // Sits 4 above the heart's centre and is outlined so the white digits stand out against
        // it.
        var countDownText = ScreenParts.Outlined(UiParts.Label(clock, "CountDownText", string.Empty, ScreenParts.Centre, new Vector2(0f, -4f), new Vector2(100f, 60f), 48f, Color.White), 4f);

        ScreenParts.Body(panel, "PriceLabel", "Price", new Vector2(0f, 26f), new Vector2(400f, 30f), 22f);
        var coinText = ScreenParts.CoinAmount(panel, art, "CoinText", new Vector2(0f, 72f), 34f);
        var no = ScreenParts.Button(panel, art, "NoButton", "red", "close", "No", new Vector2(-106f, 188f), new Vector2(196f, 88f));
        var yes = ScreenParts.Button(panel, art, "YesButton", "green", "check", "Yes", new Vector2(106f, 188f), new Vector2(196f, 88f));
        root.AddComponent<RevivalGameUI>(r =>
        {
            r.coinText = coinText;
            r.countDownText = countDownText;
            r.noButton = no;
            r.yesButton = yes;
            yes.PadFirst = true;
            // Passes on the template itself, not a built screen, so refusing the offer leads to
            // the same defeat screen as losing outright.
            r.loseGamePf = loseScreen;
        });
        // Anchored to the top right corner of the Yes button, 12 in from both edges. It starts
        // hidden and is handed to PriceLook as the mark for a price the player is short of.
        var locked = UiParts.Icon(yes.Owner, "Short", art.Sprite("ui/icons/lock"), new Vector2(1f, 0f), new Vector2(-12f, 12f), new Vector2(30f, 30f)).Owner;
        locked.SetActive(false);
        root.AddComponent<PriceLook>(l =>
        {
            l.button = yes;
            l.priceText = coinText;
            l.shortMark = locked;
        });
    });
}
