using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Defenders;

/// <summary>The barrier's bar: slider value is the health, the fill's colour follows the filled fraction, the label shows the bare number.</summary>
public sealed class HealthBar : Component
{
    public UiSlider? slider;

    public UiImage? fill;

    /// <summary>Colour by filled fraction, 0 (empty) to 1 (full).</summary>
    public UiGradient? gradient;

    public UiText? healthText;

    public void SetMaxHealth(float health)
    {
        if (slider is not null)
        {
            slider.MaxValue = health;
            slider.Value = health;
        }

        ShowText(health);
        ShowColor(1f);
    }

    public void SetHealth(float health)
    {
        if (slider is not null)
        {
            slider.Value = health;
        }

        ShowText(health);
        ShowColor(slider?.NormalizedValue ?? 1f);
    }

    private void ShowText(float health)
    {
        if (healthText is not null)
        {
            LabelNumbers.Show(healthText, default, health);
        }
    }

    private void ShowColor(float fraction)
    {
        if (fill is not null && gradient is not null)
        {
            fill.Color = gradient.Evaluate(fraction);
        }
    }
}
