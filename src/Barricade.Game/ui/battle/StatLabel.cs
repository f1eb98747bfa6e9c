using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>One "Name: value" label of the upgrade menu, rewritten only when its value changed.</summary>
internal sealed class StatLabel(string prefix, bool twoDecimals = false)
{
    private float shown = float.NaN;

    public void Write(UiText? label, float value)
    {
        if (label is null || value.Equals(shown))
        {
            return;
        }

        shown = value;
        if (twoDecimals)
        {
            LabelNumbers.Show(label, prefix, LabelNumbers.RoundedTwoDecimals(value));
        }
        else
        {
            LabelNumbers.Show(label, prefix, value);
        }
    }
}
