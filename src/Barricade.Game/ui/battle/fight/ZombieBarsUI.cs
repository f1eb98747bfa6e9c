using System.Numerics;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// A thin health bar over every damaged zombie (not the boss, which has its own bar at the top), from
/// its first hit until it dies or leaves the field. The bars are a fixed set built with the battle and
/// lent to zombies as they are hit, so a frame makes nothing new. The health-bars setting hides them.
/// </summary>
public sealed class ZombieBarsUI : Component
{
    /// <summary>One bar each, placed over the zombie's head; its value is the health left, 0 to 1.</summary>
    public UiSlider[] bars = [];

    public Vector2 canvasSize = new(540f, 960f);

    private readonly StatisticsHits hits;
    private EnemiesStats?[] tracked = [];
    private UiRect[] rects = [];

    public ZombieBarsUI() => hits = new(BattleStatistics_OnDamageDealt);

    /// <summary>Zombies showing a bar now.</summary>
    public int Shown
    {
        get
        {
            var count = 0;
            foreach (var zombie in tracked)
            {
                count += zombie is null ? 0 : 1;
            }

            return count;
        }
    }

    // Made with the overlay, while the battle is built.
    protected override void OnCreate()
    {
        tracked = new EnemiesStats?[bars.Length];
        rects = new UiRect[bars.Length];
    }

    protected override void OnStart()
    {
        for (var i = 0; i < bars.Length; i++)
        {
            rects[i] = bars[i].GetComponent<UiRect>()!;
            bars[i].Owner.SetActive(false);
        }

        // The bars follow the statistics' hits: without statistics (a small fixture) none shows.
        hits.Follow(Engine);
    }

    protected override void OnDestroy() => hits.Stop();

    protected override void OnLateUpdate()
    {
        var enabled = SettingsFile.Of(Engine).HealthBars;
        for (var i = 0; i < tracked.Length; i++)
        {
            var zombie = tracked[i];
            if (zombie is null)
            {
                continue;
            }

            if (!enabled || !zombie.IsActiveAndEnabled || !zombie.HasRecord || zombie.CurrentHealth <= 0f || zombie.CurrentHealth >= zombie.Health)
            {
                Release(i);
                continue;
            }

            rects[i].AnchoredPosition = Engine.Camera.WorldToView(HeadOf(zombie), canvasSize);
            bars[i].Value = zombie.CurrentHealth / zombie.Health;
        }
    }

    /// <summary>
    /// Just over the head: the body's frames stand on a pivot near their foot and leave about a fifth of
    /// their height clear above the head, so the head's top is the pivot's height less that fifth.
    /// </summary>
    private static Vector2 HeadOf(EnemiesStats zombie)
    {
        var position = zombie.Owner.Position;
        if (zombie.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } body)
        {
            return new Vector2(position.X, position.Y + 1f);
        }

        var height = body.WorldSize.Y;
        return new Vector2(position.X, position.Y + (height * (sprite.Pivot.Y - HeadroomShare)) + 0.06f);
    }

    /// <summary>The share of a body frame's height left clear above the head.</summary>
    public const float HeadroomShare = 0.2f;

    private void Release(int slot)
    {
        tracked[slot] = null;
        bars[slot].Owner.SetActive(false);
    }

    private void BattleStatistics_OnDamageDealt(EnemiesStats zombie, float damage)
    {
        if (!SettingsFile.Of(Engine).HealthBars || ReferenceEquals(zombie.Owner, Engine.Require<EnemiesSpawn>(this)?.Boss))
        {
            return;
        }

        var free = -1;
        for (var i = 0; i < tracked.Length; i++)
        {
            if (ReferenceEquals(tracked[i], zombie))
            {
                return;
            }

            if (free < 0 && tracked[i] is null)
            {
                free = i;
            }
        }

        if (free >= 0)
        {
            tracked[free] = zombie;
            bars[free].Owner.SetActive(true);
        }
    }
}
