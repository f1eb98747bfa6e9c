using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// On an end screen, gems fly from the reward to the balance while the reward counts up, and the balance
/// rises by its share as each one lands, ending on exactly the text the wallet's balance gives. The gems
/// are built once with the screen and reused; the flight runs in unscaled seconds, over a stopped clock.
/// Presentation only: the reward is paid before the flight starts.
/// </summary>
public sealed class GemFlightUI : Component
{
    /// <summary>Seconds one gem takes from the reward to the balance.</summary>
    public const float FlightSeconds = 0.5f;

    /// <summary>Canvas pixels a gem's path bows up by at its middle.</summary>
    public const float Arc = 90f;

    /// <summary>The gems, children of the screen's whole-canvas root, hidden until launched.</summary>
    public UiRect[] gems = [];

    /// <summary>Where the gems leave from: the reward's gem.</summary>
    public UiRect? from;

    /// <summary>Where they land: the balance's gem.</summary>
    public UiRect? to;

    public UiText? balanceText;

    private int reward;
    private int finalBalance;
    private int flying;
    private int landed;
    private float elapsed;
    private int shown = int.MinValue;

    /// <summary>True once the balance reads the wallet's balance and no gem is in the air.</summary>
    public bool Done { get; private set; } = true;

    /// <summary>Gems in this flight: one per coin, up to the number built.</summary>
    public int Count => flying;

    /// <summary>Starts the flight for <paramref name="reward"/> coins already paid, the balance now <paramref name="balance"/>.</summary>
    public void Begin(int reward, int balance)
    {
        this.reward = Math.Max(0, reward);
        finalBalance = balance;
        flying = Math.Min(this.reward, gems.Length);
        landed = 0;
        elapsed = 0f;
        foreach (var gem in gems)
        {
            gem.Owner.SetActive(false);
        }

        Done = flying == 0;
        ShowBalance(Done ? finalBalance : finalBalance - this.reward);
    }

    protected override void OnUpdate() => Step(Time.UnscaledDeltaTime);

    /// <summary>Advances the flight by <paramref name="unscaledSeconds"/>.</summary>
    public void Step(float unscaledSeconds)
    {
        if (Done || from is null || to is null)
        {
            return;
        }

        // Laid out in the frame before: without the two ends there is no path yet.
        var start = from.Rect.Center;
        var end = to.Rect.Center;
        if (from.Rect.Width <= 0f || to.Rect.Width <= 0f)
        {
            return;
        }

        elapsed += unscaledSeconds;
        var gap = RewardCountUp.Seconds / flying;
        var nowLanded = 0;
        for (var i = 0; i < flying; i++)
        {
            var progress = (elapsed - (i * gap)) / FlightSeconds;
            var gem = gems[i];
            if (progress >= 1f)
            {
                nowLanded++;
                gem.Owner.SetActive(false);
                continue;
            }

            if (progress < 0f)
            {
                continue;
            }

            gem.Owner.SetActive(true);
            gem.AnchoredPosition = PathPoint(start, end, i, progress);
        }

        if (nowLanded != landed)
        {
            landed = nowLanded;
            ShowBalance(landed == flying ? finalBalance : finalBalance - reward + (int)((long)reward * landed / flying));
        }

        Done = landed == flying;
    }

    /// <summary>Eased along the line, bowed up, each gem a little to its own side so they do not stack.</summary>
    private static Vector2 PathPoint(Vector2 start, Vector2 end, int index, float progress)
    {
        var eased = progress * progress * (3f - (2f * progress));
        var side = ((index % 3) - 1) * 36f;
        var bow = 4f * eased * (1f - eased);
        return Vector2.Lerp(start, end, eased) + new Vector2(side * bow, -Arc * bow);
    }

    private void ShowBalance(int balance)
    {
        if (balanceText is not null && balance != shown)
        {
            shown = balance;
            LabelNumbers.Show(balanceText, default, balance);
        }
    }
}
