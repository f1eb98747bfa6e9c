using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// A short pulse of the level badge at a level-up: it swells and its "Lv.N" warms to
/// <see cref="flashColor"/>, then settles back to the size and colour it was built with. Real seconds,
/// counted only while the clock runs, so the pulse waits behind the upgrade menu's pause and keeps its
/// length at every game speed. Nothing is allocated per frame.
/// </summary>
public sealed class LevelBadgeFlash : Component
{
    /// <summary>Seconds the pulse lasts.</summary>
    public const float Seconds = 0.4f;

    /// <summary>How much larger the badge is at the pulse's height: 0.2 is a fifth.</summary>
    public float swell = 0.2f;

    public UiRect? badge;

    public UiText? levelText;

    public Color flashColor = new(1f, 0.86f, 0.4f);

    private Vector2 restSize;
    private Color restColor;
    private float left;

    /// <summary>True while the pulse runs.</summary>
    public bool Flashing => left > 0f;

    /// <summary>Starts the pulse again from the beginning.</summary>
    public void Flash() => left = Seconds;

    protected override void OnCreate()
    {
        restSize = badge?.SizeDelta ?? Vector2.Zero;
        restColor = levelText?.Color ?? Color.White;
    }

    protected override void OnUpdate()
    {
        if (left <= 0f || Time.TimeScale <= 0f)
        {
            return;
        }

        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            Rest();
            return;
        }

        // Up and back down once: 0 at both ends, 1 halfway.
        var height = MathF.Sin(MathF.PI * (1f - (left / Seconds)));
        Show(height);
    }

    protected override void OnDisable()
    {
        if (left > 0f)
        {
            Rest();
        }
    }

    private void Rest()
    {
        left = 0f;
        Show(0f);
    }

    private void Show(float height)
    {
        if (badge is not null)
        {
            badge.SizeDelta = restSize * (1f + (swell * height));
        }

        if (levelText is not null)
        {
            levelText.Color = Color.Lerp(restColor, flashColor, height);
        }
    }
}
