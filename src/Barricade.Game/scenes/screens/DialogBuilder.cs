using System.Numerics;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// The question dialog, the not-enough-coins notice and the notice that progress could not be saved,
/// for the battle and the home scene alike. Build them
/// last on the canvas: the notice lies over the question (a refused "yes" shows it while the question is up)
/// and lets the pointer through. Both objects start active and hide themselves.
/// </summary>
public static class DialogBuilder
{
    /// <param name="noticeTimeShow">Seconds of real time the notice stays up.</param>
    /// <param name="pausesBattle">True in a battle: an open question holds the battle's clock.</param>
    public static BattleDialogs Build(SceneObject canvas, SceneArt art, float noticeTimeShow, bool pausesBattle = false)
    {
        var questionRoot = UiParts.FullScreen(canvas, "QuestionDialogUI");
        var questionSize = new Vector2(440f, 360f);
        UiParts.Zoomed(questionRoot, ScreenParts.Fit(questionSize));
        ScreenParts.Backdrop(questionRoot);
        var panel = ScreenParts.Panel(questionRoot, art, Vector2.Zero, questionSize);
        var title = ScreenParts.Body(panel, "TitleText", string.Empty, new Vector2(0f, -92f), new Vector2(340f, 80f), 30f);
        title.Bold = true;
        title.Wrap = true;
        var price = ScreenParts.Body(panel, "PriceText", string.Empty, new Vector2(0f, -6f), new Vector2(340f, 40f), 26f);
        var no = ScreenParts.Button(panel, art, "NoButton", "red", "close", "No", new Vector2(-96f, 96f), new Vector2(176f, 84f));
        var yes = ScreenParts.Button(panel, art, "YesButton", "green", "check", "Yes", new Vector2(96f, 96f), new Vector2(176f, 84f));
        var question = questionRoot.AddComponent<QuestionDialogUI>(q =>
        {
            q.titleText = title;
            q.priceText = price;
            q.yesButton = yes;
            yes.PadFirst = true;
            q.noButton = no;
            q.pausesBattle = pausesBattle;
        });

        // Each notice on a layer of its own, so it grows only as far as it stays in the field.
        var noticeSize = new Vector2(460f, 150f);
        var noticeLayer = UiParts.Zoomed(UiParts.FullScreen(canvas, "NoticeLayer"), ScreenParts.Fit(noticeSize));
        var noticeRoot = UiParts.Element(noticeLayer, "NotificationUI", new Vector2(0.5f, 0.24f), Vector2.Zero, noticeSize);
        ScreenParts.PanelFace(noticeRoot, art);
        UiParts.Icon(noticeRoot, "Coin", art.Sprite("ui/icons/coin"), new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(56f, 56f));
        var info = UiParts.Label(noticeRoot, "InfoText", string.Empty, ScreenParts.Centre, new Vector2(34f, 0f), new Vector2(340f, 80f), 22f, ScreenParts.PanelInk);
        info.Bold = true;
        var notice = noticeRoot.AddComponent<NotificationUI>(n =>
        {
            n.timeShow = noticeTimeShow;
            n.infoText = info;
        });

        // The save notice lies at the top, clear of the question and the coin notice it may come with.
        var saveLayer = UiParts.Zoomed(UiParts.FullScreen(canvas, "SaveProblemLayer"), ScreenParts.Fit(new Vector2(520f, 130f)));
        var saveRoot = UiParts.Element(saveLayer, "SaveProblemUI", new Vector2(0.5f, 0.09f), Vector2.Zero, new Vector2(520f, 130f));
        var savePanel = UiParts.Element(saveRoot, "Panel", ScreenParts.Centre, Vector2.Zero, new Vector2(520f, 130f));
        ScreenParts.PanelFace(savePanel, art);
        var saveInfo = UiParts.Label(savePanel, "InfoText", string.Empty, ScreenParts.Centre, Vector2.Zero, new Vector2(470f, 110f), 17f, ScreenParts.PanelInk);
        saveInfo.Wrap = true;
        saveRoot.AddComponent<SaveProblemUI>(n =>
        {
            n.panel = savePanel;
            n.infoText = saveInfo;
        });

        return new BattleDialogs(question, notice);
    }
}
