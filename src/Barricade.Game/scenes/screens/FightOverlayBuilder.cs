using System.Numerics;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>
/// What shows the fight over the field, under the HUD: the damaged zombies' health bars, the floating
/// damage numbers and the boss's bar with its name. Every piece is built here once; the battle lends
/// them out, so a frame makes nothing new.
/// </summary>
public static class FightOverlayBuilder
{
    public const int ZombieBars = 48;
    public const int DamageLabels = 32;

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Color BarBack = Color.FromHex("#1B1F2A").WithAlpha(0.85f);
    private static readonly Color BarFill = Color.FromHex("#E0483B");
    private static readonly Color DamageInk = Color.FromHex("#FFE27A");

    public static SceneObject Build(SceneObject canvas, SceneArt art)
    {
        // The bars and numbers follow zombies on the field, which keeps its size whatever the UI size.
        var root = UiParts.FieldLayer(canvas, "FightOverlay");

        var bars = new UiSlider[ZombieBars];
        for (var i = 0; i < bars.Length; i++)
        {
            bars[i] = UiParts.Bar(root, "ZombieBar" + i, TopLeft, Vector2.Zero, new Vector2(46f, 8f), BarBack, BarFill);
            bars[i].FillImage!.Owner.GetComponent<UiRect>()!.Stretch(1.5f, 1.5f, 1.5f, 1.5f);
            bars[i].MinValue = 0f;
            bars[i].MaxValue = 1f;
        }

        root.AddComponent<ZombieBarsUI>(z => z.bars = bars);

        var labels = new UiText[DamageLabels];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = ScreenParts.Outlined(UiParts.Label(root, "Damage" + i, string.Empty, TopLeft, Vector2.Zero, new Vector2(80f, 28f), 20f, DamageInk), 2.5f);
            labels[i].RaycastTarget = false;
        }

        root.AddComponent<DamageNumbersUI>(d => d.labels = labels);

        var bossBar = UiParts.Element(root, "BossBar", TopLeft, new Vector2(270f, 206f), new Vector2(420f, 54f));
        var bossHealth = UiParts.Bar(bossBar, "BossHealth", new Vector2(0.5f, 1f), new Vector2(0f, -13f), new Vector2(420f, 26f), BarBack, BarFill, art.Sprite("ui/health_bar_bg"), art.Sprite("ui/health_bar_fill"));
        if (art.Sprite("ui/health_bar_bg") is not null)
        {
            bossHealth.Owner.GetComponent<UiImage>()!.Color = Color.White;
            bossHealth.FillImage!.Color = Color.White;
            bossHealth.FillImage.Owner.GetComponent<UiRect>()!.Stretch(8f, 6f, 8f, 6f);
        }

        bossHealth.MinValue = 0f;
        bossHealth.MaxValue = 1f;
        bossHealth.Value = 1f;
        var bossName = ScreenParts.Outlined(UiParts.Label(bossBar, "BossName", string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(400f, 30f), 24f, Palette.Ink), 3f);
        root.AddComponent<BossBarUI>(b =>
        {
            b.bar = bossBar;
            b.health = bossHealth;
            b.nameText = bossName;
        });

        return root;
    }
}
