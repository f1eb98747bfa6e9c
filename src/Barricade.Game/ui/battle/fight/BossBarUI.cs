using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>The large bar with the boss's name across the top of the field while the boss lives.</summary>
public sealed class BossBarUI : Component
{
    /// <summary>The bar's object, shown from the boss's arrival to its death.</summary>
    public SceneObject? bar;

    public UiSlider? health;

    public UiText? nameText;

    private EnemiesStats? boss;

    // The map's boss's kind and its name on the bar, made while the battle is built.
    private string? bossKind;
    private string? bossName;

    protected override void OnCreate()
    {
        if (Engine.Require<MapManager>(this)?.MapDataSO?.bossDataSO is { } kind)
        {
            bossKind = kind.name;
            bossName = NameOnBar(kind.name);
        }
    }

    protected override void OnStart() => bar?.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (boss is null)
        {
            var placed = Engine.Require<EnemiesSpawn>(this)?.Boss;
            if (placed is not { IsAlive: true } || placed.GetComponent<EnemiesStats>() is not { HasRecord: true } stats)
            {
                return;
            }

            boss = stats;
            if (nameText is not null)
            {
                nameText.Text = bossName is not null && stats.Name == bossKind ? bossName : NameOnBar(stats.Name);
            }
        }

        // The boss's health is set in its first frame, after the frame that placed it.
        var alive = boss.IsActiveAndEnabled && boss.CurrentHealth > 0f;
        if (bar is not null && bar.ActiveSelf != alive)
        {
            bar.SetActive(alive);
        }

        if (!alive)
        {
            return;
        }

        if (health is not null)
        {
            health.Value = boss.Health > 0f ? boss.CurrentHealth / boss.Health : 0f;
        }
    }

    // Kind names are lower case in the data ("butcher"); on the bar it is a name.
    private static string NameOnBar(string kind) => kind.Length > 0 ? char.ToUpperInvariant(kind[0]) + kind[1..] : kind;
}
