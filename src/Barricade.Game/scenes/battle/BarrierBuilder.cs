using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.UI;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Physics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Battle;

/// <summary>The barrier across the field, on the barrier layer, and its health bar at the foot of the battle canvas.</summary>
public static class BarrierBuilder
{
    /// <summary>Fill colour by filled fraction: red when nearly gone, amber at half, green when whole.</summary>
    private static UiGradient HealthColors() => new(
        new UiGradientKey(0f, Palette.Danger),
        new UiGradientKey(0.5f, Palette.Accent),
        new UiGradientKey(1f, Palette.Healthy));

    public static BarrierStats Build(Engine engine, SceneObject canvas, SceneArt art)
    {
        var bar = HealthBarOn(canvas, art);
        var barrier = engine.CreateObject("Barrier");
        barrier.Layer = BattleLayers.Barrier;
        barrier.Position = new Vector3(0f, BattleField.BarrierY, 0f);
        var look = barrier.AddComponent<SpriteRenderer>(r => r.SortingOrder = BattleField.BarrierOrder);
        barrier.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(BattleField.Width, BattleField.BarrierThickness));
        return barrier.AddComponent<BarrierStats>(b =>
        {
            b.healthBar = bar;
            b.baseSprite = look;
        });
    }

    private static HealthBar HealthBarOn(SceneObject canvas, SceneArt art)
    {
        var slider = UiParts.Bar(
            canvas,
            "HealthBar",
            new Vector2(0.5f, 1f),
            new Vector2(0f, -52f),
            new Vector2(400f, 56f),
            Color.White,
            Color.White,
            art.Sprite("ui/health_bar_bg"),
            art.Sprite("ui/health_bar_fill"));
        slider.MinValue = 0f;
        slider.Interactable = false;

        // 400 pixels across at 100%, narrower with a larger UI size so that it stays in the field.
        var place = slider.GetComponent<UiRect>()!;
        place.AnchorMin = new Vector2(0f, 1f);
        place.AnchorMax = Vector2.One;
        place.SizeDelta = new Vector2(-140f, 56f);

        // By its foot near the field's bottom edge, so that it grows downwards, away from the pets.
        place.Pivot = new Vector2(0.5f, 1f);
        place.AnchoredPosition = new Vector2(0f, -12f);
        var fill = slider.FillImage!;

        // The fill lies inside the frame of the bar's picture (its 400 x 56 frame around a 376 x 32 fill).
        fill.Owner.GetComponent<UiRect>()!.Stretch(12f, 12f, 12f, 12f);
        var text = UiParts.Label(slider.Owner, "HealthText", "0", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 40f), 22f, Palette.Ink);
        text.Bold = true;

        // What the bar is: the barricade's health, named at its left end.
        var caption = UiParts.Label(slider.Owner, "HealthCaption", "Barricade", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(110f, 30f), 15f, Palette.Ink);
        caption.Bold = true;
        caption.HorizontalAlign = HorizontalAlign.Left;
        caption.OutlineWidth = 2f;
        caption.OutlineColor = Palette.Night;
        return slider.Owner.AddComponent<HealthBar>(h =>
        {
            h.slider = slider;
            h.fill = fill;
            h.gradient = HealthColors();
            h.healthText = text;
        });
    }
}
