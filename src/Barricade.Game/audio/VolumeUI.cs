using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Audio;

/// <summary>
/// A volume widget: a row of capsules, one per stored step, with a plus and a minus button. The row
/// is rebuilt from the stored level after every press, so it always shows exactly that level.
/// </summary>
public abstract class VolumeUI : Component
{
    /// <summary>The row that holds the capsules, in its own layout order.</summary>
    public SceneObject? contentTransform;

    public Template? volumeCapsulePf;

    public UiButton? plusButton;

    public UiButton? minusButton;

    /// <summary>The level as a number, "5 / 10"; optional.</summary>
    public UiText? levelText;

    private Action? plusHandler;
    private Action? minusHandler;

    public abstract void UpdatVolumeVisuals();

    public abstract void PlusVolume();

    public abstract void MinusVolume();

    protected override void OnStart()
    {
        plusHandler = PlusVolume;
        minusHandler = MinusVolume;
        plusButton?.OnClick.AddListener(plusHandler);
        minusButton?.OnClick.AddListener(minusHandler);
        UpdatVolumeVisuals();
    }

    protected override void OnDestroy()
    {
        if (plusHandler is not null)
        {
            plusButton?.OnClick.RemoveListener(plusHandler);
        }

        if (minusHandler is not null)
        {
            minusButton?.OnClick.RemoveListener(minusHandler);
        }
    }

    /// <summary>Destroys every capsule of the row.</summary>
    protected void RemoveAllObjectChild()
    {
        if (contentTransform is null)
        {
            return;
        }

        // Destroying takes a child out of the list at once, so go from the end.
        for (var i = contentTransform.Children.Count - 1; i >= 0; i--)
        {
            contentTransform.Children[i].Destroy();
        }
    }

    /// <summary>Clears the row, then one capsule per step of <paramref name="level"/> (none at 0 or below).</summary>
    protected void ShowLevel(int level)
    {
        RemoveAllObjectChild();
        if (levelText is not null)
        {
            levelText.Text = LabelNumbers.Whole(Math.Clamp(level, 0, VolumeLevel.Max)) + " / " + LabelNumbers.Whole(VolumeLevel.Max);
        }

        if (contentTransform is null || volumeCapsulePf is null)
        {
            return;
        }

        for (var i = 0; i < level; i++)
        {
            Engine.Instantiate(volumeCapsulePf, contentTransform);
        }
    }
}
