using System.Numerics;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI;

/// <summary>
/// Draws its canvas at the player's UI size (<see cref="GameSettings.UiScale"/>), but never so large
/// that <see cref="fit"/> (what the screen must keep in sight, centred: its panel and a margin) would
/// run off the field. A screen already as large as the field stays as designed. It follows the setting
/// every frame, so a change shows at once.
/// </summary>
public sealed class UiScaleFit : Component
{
    /// <summary>Canvas pixels at 100% that must stay inside the field; zero: the setting as it is.</summary>
    public Vector2 fit;

    private Canvas? canvas;

    /// <summary>The scale a canvas of <paramref name="area"/> takes at <paramref name="percent"/> with <paramref name="fit"/> kept inside.</summary>
    public static float ScaleFor(int percent, Vector2 fit, Vector2 area)
    {
        var asked = percent / 100f;
        var room = asked;
        if (fit.X > 0f)
        {
            room = MathF.Min(room, area.X / fit.X);
        }

        if (fit.Y > 0f)
        {
            room = MathF.Min(room, area.Y / fit.Y);
        }

        return Math.Clamp(room, 1f, MathF.Max(1f, asked));
    }

    protected override void OnEnable() => Apply();

    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.Scale = ScaleFor(SettingsFile.Of(Engine).UiScale, fit, canvas.ReferenceSize);
        }
    }
}
