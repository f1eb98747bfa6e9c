using System.Numerics;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// Floating damage numbers: each hit writes its damage over the zombie, rising and fading over
/// <see cref="life"/> seconds of game time (frozen by a pause). The labels are a fixed ring reused
/// oldest first, written without making strings. The damage-numbers setting turns them off.
/// </summary>
public sealed class DamageNumbersUI : Component
{
    // Room for any whole number of damage, sign included, made with the labels rather than at a first hit.
    private const int NumberLength = 11;

    public UiText[] labels = [];

    /// <summary>Seconds a number shows.</summary>
    public float life = 0.8f;

    /// <summary>Canvas pixels a number rises over its life.</summary>
    public float rise = 56f;

    public Vector2 canvasSize = new(540f, 960f);

    private readonly StatisticsHits hits;
    private float[] ages = [];
    private Vector2[] origins = [];
    private Color[] colours = [];
    private UiRect[] rects = [];
    private int next;

    public DamageNumbersUI() => hits = new(BattleStatistics_OnDamageDealt);

    // Everything the numbers need is made with the overlay, while the battle is built.
    protected override void OnCreate()
    {
        foreach (var label in labels)
        {
            label.ReserveCharacters(NumberLength);
        }

        ages = new float[labels.Length];
        origins = new Vector2[labels.Length];
        colours = new Color[labels.Length];
        rects = new UiRect[labels.Length];
    }

    protected override void OnStart()
    {
        for (var i = 0; i < labels.Length; i++)
        {
            rects[i] = labels[i].GetComponent<UiRect>()!;
            ages[i] = float.PositiveInfinity;
            colours[i] = labels[i].Color;
            labels[i].Owner.SetActive(false);
        }

        // The numbers follow the statistics' hits: without statistics (a small fixture) none shows.
        hits.Follow(Engine);
    }

    protected override void OnDestroy() => hits.Stop();

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < labels.Length; i++)
        {
            if (float.IsPositiveInfinity(ages[i]))
            {
                continue;
            }

            ages[i] += Time.DeltaTime;
            var t = ages[i] / life;
            var label = labels[i];
            if (t >= 1f)
            {
                ages[i] = float.PositiveInfinity;
                label.Owner.SetActive(false);
                continue;
            }

            rects[i].AnchoredPosition = origins[i] - new Vector2(0f, rise * t);
            var colour = colours[i];
            label.Color = colour.WithAlpha(colour.A * (1f - (t * t)));
        }
    }

    private void BattleStatistics_OnDamageDealt(EnemiesStats zombie, float damage)
    {
        if (labels.Length == 0 || !SettingsFile.Of(Engine).DamageNumbers || damage <= 0f)
        {
            return;
        }

        var i = next;
        next = (next + 1) % labels.Length;
        var position = zombie.Owner.Position;

        // Side by side numbers on one zombie step apart instead of stacking.
        var spread = ((i % 3) - 1) * 12f;
        origins[i] = Engine.Camera.WorldToView(new Vector2(position.X, position.Y + 0.3f), canvasSize) + new Vector2(spread, 0f);
        ages[i] = 0f;
        var label = labels[i];
        LabelNumbers.Show(label, default, (int)MathF.Round(damage));
        label.Color = colours[i];
        rects[i].AnchoredPosition = origins[i];
        label.Owner.SetActive(true);
    }
}
