using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Events;

namespace Barricade.Game.Progression;

/// <summary>
/// Ends the battle: the first win copies the win screen, announces the win and pauses; the first
/// fall of the barrier makes the one revival offer of the battle, a later fall shows the lose screen.
/// A battle ends once, whichever comes first: after the win or the lose screen, later calls do nothing.
/// </summary>
public sealed class WinAndLose : Singleton<WinAndLose>
{
    public BarrierStats? barrierStats;

    public Template? wonPf;

    public Template? losePf;

    public Template? revivalPf;

    /// <summary>Coins.</summary>
    public int price;

    /// <summary>Seconds of real time the revival offer waits.</summary>
    public float timeCountDown;

    /// <summary>The battle screen canvas; every screen is copied under it.</summary>
    public SceneObject? canvasTransform;

    // The end screens, built while the battle loads and added to the scene only when shown, so the
    // frame that shows one only starts its lifecycle. Each is shown at most once a battle.
    private readonly Handlers<EventHandler> showIncreaseStatsUI = new();
    private readonly PreparedCopies prepared = new();
    private bool onRevival = true;
    private bool won;
    private bool lost;

    /// <summary>Raised once, when the battle is won, before the pause.</summary>
    public event EventHandler? OnShowIncreaseStatsUI
    {
        add => showIncreaseStatsUI.Add(value);
        remove => showIncreaseStatsUI.Remove(value);
    }

    public BarrierStats? BarrierStats => barrierStats;

    public bool HasWon => won;

    /// <summary>True once the battle is won or its lose screen is shown.</summary>
    public bool IsOver => won || lost;

    /// <summary>Acts on the first call of the battle only; every shooter reports the cleared field.</summary>
    public void Won()
    {
        if (IsOver)
        {
            return;
        }

        won = true;
        CopyScreen(wonPf);
        showIncreaseStatsUI.Invoke(this, EventArgs.Empty);

        // The battle stops for good, after the event: no screen that closes later can resume it.
        Engine.Require<GameSystem>(this)?.EndBattle();
    }

    public void LoseGame()
    {
        if (IsOver)
        {
            return;
        }

        if (onRevival)
        {
            Revival();
            return;
        }

        // The lose screen stops the battle itself when it becomes active; ended here too, so that a
        // missing screen cannot leave the battle running.
        lost = true;
        Engine.Require<GameSystem>(this)?.EndBattle();
        CopyScreen(losePf);
    }

    /// <summary>The revival offer was given up and shows its lose screen: the battle is over.</summary>
    public void GiveUp()
    {
        lost = true;
        Engine.Require<GameSystem>(this)?.EndBattle();
    }

    /// <summary>
    /// Shows a copy of <paramref name="screen"/> on <paramref name="canvas"/> (at the world's origin when
    /// there is none): the one built ahead for it, or a new one once that is used.
    /// </summary>
    public SceneObject ShowCopy(Template screen, SceneObject? canvas)
    {
        var copy = prepared.Take(Engine, screen);
        return canvas is { IsAlive: true } ? Engine.Place(copy, canvas) : Engine.Place(copy, System.Numerics.Vector3.Zero);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var screens = new List<Template>(3);
        foreach (var screen in (ReadOnlySpan<Template?>)[wonPf, losePf, revivalPf])
        {
            if (screen is not null && !screens.Contains(screen))
            {
                screens.Add(screen);
            }
        }

        prepared.Prepare(Engine, screens);
    }

    public void Revival()
    {
        onRevival = false;
        var screen = CopyScreen(revivalPf);
        var offer = screen?.GetComponent<RevivalGameUI>();
        if (offer is not null)
        {
            // Before the copy's first frame, so that it never counts down from an unset time.
            offer.Setup(timeCountDown, price);
        }
        else if (screen is not null)
        {
            Log.Error("The revival screen template has no RevivalGameUI on its root.");
        }

        // Held by the offer until it is paid or given up, so that an upgrade menu closing under it
        // resumes nothing. Without an offer to answer, the battle stays held by this service.
        Engine.Require<GameSystem>(this)?.PauseGame(offer ?? (object)this);
    }

    private SceneObject? CopyScreen(Template? screen)
    {
        // An end screen ends the question too: it closes unanswered and takes nothing.
        // A scene without a dialog has no question to close.
        if (Engine.Instance<QuestionDialogUI>() is { IsAlive: true } question)
        {
            question.Close();
        }

        if (screen is null)
        {
            Log.Error("The battle outcome has no screen template configured.");
            return null;
        }

        return ShowCopy(screen, canvasTransform);
    }
}
