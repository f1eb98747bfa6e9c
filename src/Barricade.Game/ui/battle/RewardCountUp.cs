using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// Counts a reward label up from 0 to the reward, easing out, and ends on exactly the text the label
/// would show without it. Presentation only: the reward is paid before the count starts. Stepped with
/// unscaled seconds, since the end screens show over a stopped clock; nothing is allocated per step.
/// </summary>
public sealed class RewardCountUp
{
    /// <summary>Seconds from 0 to the reward.</summary>
    public const float Seconds = 0.8f;

    private UiText? label;
    private string prefix = string.Empty;
    private string finalText = string.Empty;
    private int reward;
    private float elapsed;
    private int shown;

    /// <summary>True once the label reads the reward.</summary>
    public bool Done { get; private set; } = true;

    /// <summary>Starts the count on <paramref name="label"/>: it reads <paramref name="prefix"/> and 0 until the first step.</summary>
    public void Start(UiText? label, string prefix, int reward)
    {
        this.label = label;
        this.prefix = prefix;
        this.reward = reward;
        finalText = prefix + LabelNumbers.Whole(reward);
        elapsed = 0f;
        shown = 0;
        Done = label is null;
        if (label is null)
        {
            return;
        }

        if (reward <= 0)
        {
            Finish();
            return;
        }

        LabelNumbers.Show(label, prefix, 0);
    }

    /// <summary>Advances the count by <paramref name="unscaledSeconds"/>.</summary>
    public void Step(float unscaledSeconds)
    {
        if (Done)
        {
            return;
        }

        elapsed += unscaledSeconds;
        if (elapsed >= Seconds)
        {
            Finish();
            return;
        }

        var left = 1f - (elapsed / Seconds);
        var value = Math.Min(reward - 1, (int)(reward * (1f - (left * left))));
        if (value != shown)
        {
            shown = value;
            LabelNumbers.Show(label!, prefix, value);
        }
    }

    private void Finish()
    {
        Done = true;
        label!.Text = finalText;
    }
}
