using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The short hints of a first battle, one at a time in a bubble that lets the pointer through and pauses
/// nothing: each is shown once (kept in <see cref="HintBook"/>), when the moment it explains comes, placed
/// beside what it explains rather than over it, for <see cref="seconds"/> of real time or until that moment
/// is over. The settings' Hints row turns them all off. It only reads state other components keep, so a
/// battle frame costs it nothing; the seen hints are written when the battle's scene goes.
/// </summary>
public sealed class HintUI : Singleton<HintUI>
{
    public SceneObject? panel;

    public UiText? label;

    /// <summary>The texts, by <see cref="Hint"/>.</summary>
    public string[] texts = new string[5];

    /// <summary>The texts while the gamepad is in use, where they name a key; null or empty keeps <see cref="texts"/>'.</summary>
    public string?[] padTexts = new string?[5];

    private bool shownForPad;

    public float seconds = 8f;

    public IncreaseStatsMenuUI? upgradeMenu;

    /// <summary>The upgrade menu's panel: the hint goes below it.</summary>
    public SceneObject? upgradePanel;

    public SkillButton[] skills = [];

    public PetSupportMenu? pets;

    /// <summary>Both pet slots with the gunner between them: the pet hint goes above it, over the pets' tooltip's place.</summary>
    public SceneObject? petRow;

    public int petPrice;

    /// <summary>Where the gunner's hint goes: the field above the barrier, left of the skills, the field's pixels.</summary>
    public Vector2 gunnerPlace = new(232f, 560f);

    /// <summary>The bubble's size, canvas pixels; a hint beside the skills is narrower.</summary>
    public Vector2 bubbleSize = new(480f, 96f);

    private GameSettings? settings;
    private HintBook? book;
    private UiRect? panelRect;
    private Hint shown;
    private bool showing;
    private float left;
    private SceneObject? revivalScreen;

    /// <summary>The hint showing now, or null.</summary>
    public Hint? Showing => showing ? shown : null;

    /// <summary>The revival offer tells the hints it is up (it is copied during the battle).</summary>
    public void OfferRevival(SceneObject screen) => revivalScreen = screen;

    /// <summary>The files are read while the scene is built, so the battle's first frame reads nothing.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        settings = SettingsFile.Of(Engine);
        book = HintBook.Of(Engine);
    }

    protected override void OnStart()
    {
        panelRect = panel?.GetComponent<UiRect>();
        panel?.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (panel is null || label is null || panelRect is null || settings is null || book is null)
        {
            return;
        }

        if (showing)
        {
            left -= Time.UnscaledDeltaTime;
            if (left > 0f && settings.Hints && StillWanted(shown))
            {
                if (FollowsDevice.PadInUse(Engine) != shownForPad)
                {
                    ShowText(shown);
                }

                return;
            }

            // Gone, and the next hint's moment may be this very frame (the upgrade menu opening).
            showing = false;
            panel.SetActive(false);
        }

        if (!settings.Hints)
        {
            return;
        }

        var laidOut = false;
        for (var i = 0; i < texts.Length; i++)
        {
            var hint = (Hint)i;
            if (book.IsSeen(hint))
            {
                continue;
            }

            // A screen opened in this frame (the upgrade menu) has its place only once laid out; once
            // every hint is seen, the frame lays out nothing more here.
            if (!laidOut)
            {
                Engine.Ui.Layout();
                laidOut = true;
            }

            if (TryPlace(hint, out var centre, out var size))
            {
                Show(hint, centre, size);
                return;
            }
        }
    }

    protected override void OnDestroy() => book?.Save(Engine);

    private void Show(Hint hint, Vector2 centre, Vector2 size)
    {
        panelRect!.SizeDelta = size;
        book!.MarkSeen(hint);
        shown = hint;
        showing = true;
        left = seconds;
        ShowText(hint);
        panelRect!.AnchoredPosition = centre;
        panel!.SetActive(true);
    }

    private void ShowText(Hint hint)
    {
        shownForPad = FollowsDevice.PadInUse(Engine);
        var i = (int)hint;
        var pad = shownForPad && i < padTexts.Length ? padTexts[i] : null;
        label!.Text = string.IsNullOrEmpty(pad) ? texts[i] : pad;
    }

    /// <summary>Whether the moment of a hint is still on: the upgrade and revival hints go with their screens.</summary>
    private bool StillWanted(Hint hint) => hint switch
    {
        Hint.Upgrade => upgradeMenu is { Owner.ActiveSelf: true },
        Hint.Revival => revivalScreen is { IsAlive: true },
        Hint.Gunner or Hint.Skill or Hint.Pet => Running,
        _ => true,
    };

    /// <summary>The battle's clock runs: no screen that pauses is open, so the field can be seen.</summary>
    private bool Running => GameSystem.RunsIn(Engine) && Engine.Require<WinAndLose>(this) is not { IsOver: true };

    /// <summary>Whether the hint's moment has come, and where its bubble goes (by its centre) if so.</summary>
    private bool TryPlace(Hint hint, out Vector2 centre, out Vector2 size)
    {
        size = bubbleSize;
        centre = default;
        switch (hint)
        {
            case Hint.Gunner:
                size = new Vector2(GunnerWidth, bubbleSize.Y);
                centre = HintCanvas?.FromReference(gunnerPlace) ?? gunnerPlace;

                // A larger UI size widens the column of skills: the bubble narrows and moves left to keep clear of
                // it, and stays above the lowest skill, so that skill's tip has its place beside the button.
                if (SkillColumn() is { } column)
                {
                    size.X = Math.Min(GunnerWidth, column.Left - (2f * Gap));
                    centre.X = Math.Min(centre.X, column.Left - Gap - (size.X / 2f));
                    centre.Y = Math.Min(centre.Y, column.LowestTop - Gap - (size.Y / 2f));
                }

                return Running;
            case Hint.Upgrade:
                if (upgradeMenu is not { Owner.ActiveSelf: true } || RectOf(upgradePanel) is not { } menu)
                {
                    return false;
                }

                centre = Clamped(new Vector2(menu.Center.X, menu.Bottom + Gap + (size.Y / 2f)), size);
                return true;
            case Hint.Skill:
                foreach (var skill in skills)
                {
                    if (skill.OnActivate && Running && RectOf(skill.Owner) is { } button)
                    {
                        // Narrowed to the room left of the column of skills, taller for its lines.
                        size = new Vector2(Math.Min(bubbleSize.X, button.Left - (2f * Gap)), bubbleSize.Y);
                        centre = Clamped(new Vector2(button.Left - Gap - (size.X / 2f), button.Center.Y), size);
                        return true;
                    }
                }

                return false;
            case Hint.Pet:
                if (!Running || pets is null || Engine.Require<CoinManager>(this) is not { } wallet || !wallet.CheckCoin(-petPrice) || !PetSlotFree() || RectOf(petRow) is not { } row)
                {
                    return false;
                }

                // Above the place the pets' tooltip takes, so the two never lie on each other; clear of the
                // column of skills, whose level captions it would cover, as the gunner's is.
                centre = new Vector2(row.Center.X, row.Top - (2f * Gap) - TooltipHeight - (size.Y / 2f));
                if (SkillColumn() is { } skillColumn)
                {
                    size.X = Math.Min(size.X, skillColumn.Left - (2f * Gap));
                    centre.X = Math.Min(centre.X, skillColumn.Left - Gap - (size.X / 2f));
                }

                centre = Clamped(centre, size);
                return true;
            case Hint.Revival:
                if (revivalScreen is not { IsAlive: true } || RectOf(revivalScreen.FindChild("Panel")) is not { } offer)
                {
                    return false;
                }

                centre = Clamped(new Vector2(offer.Center.X, offer.Top - Gap - (size.Y / 2f)), size);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The column of skills in the bubble's pixels, if it is laid out: its left edge and the top of its lowest button.</summary>
    private (float Left, float LowestTop)? SkillColumn()
    {
        (float Left, float LowestTop)? column = null;
        foreach (var skill in skills)
        {
            if (RectOf(skill.Owner) is { Width: > 0f } button)
            {
                column = column is { } seen
                    ? (Math.Min(seen.Left, button.Left), Math.Max(seen.LowestTop, button.Top))
                    : (button.Left, button.Top);
            }
        }

        return column;
    }

    private bool PetSlotFree()
    {
        var slots = pets!.addPetTranforms;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is { ActiveSelf: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moved inside the canvas, a gap from its edges.</summary>
    private Vector2 Clamped(Vector2 centre, Vector2 size)
    {
        var area = HintCanvas?.Rect.Size ?? new Vector2(540f, 960f);
        return new(
            Math.Clamp(centre.X, (size.X / 2f) + Gap, area.X - (size.X / 2f) - Gap),
            Math.Clamp(centre.Y, (size.Y / 2f) + Gap, area.Y - (size.Y / 2f) - Gap));
    }

    /// <summary>The bubble's canvas: what it points at may lie on canvases drawn at other scales.</summary>
    private Canvas? HintCanvas => panel is null ? null : Canvas.Of(panel);

    /// <summary>Where the target lies in the bubble's canvas pixels, whatever canvas it is on.</summary>
    private UiRectangle? RectOf(SceneObject? target)
    {
        if (target?.GetComponent<UiRect>() is not { } rect)
        {
            return null;
        }

        var reference = UiSystem.ReferenceRectOf(rect);
        return HintCanvas is { } canvas ? canvas.FromReference(reference) : reference;
    }

    /// <summary>The gunner's hint keeps clear of the column of skills.</summary>
    private const float GunnerWidth = 400f;

    /// <summary>Canvas pixels between the bubble and what it explains.</summary>
    private const float Gap = 6f;

    /// <summary>The tooltip panel's height, canvas pixels.</summary>
    private const float TooltipHeight = 58f;
}
