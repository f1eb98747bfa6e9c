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

    protected override void OnStart() => bar?.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (boss is null)
        {
            var placed = EnemiesSpawn.Instance?.Boss;
            if (placed is not { IsAlive: true } || placed.GetComponent<EnemiesStats>() is not { HasRecord: true } stats)
            {
                return;
            }

            boss = stats;
            if (nameText is not null)
            {
                // Kind names are lower case in the data ("butcher"); on the bar it is a name.
                nameText.Text = stats.Name.Length > 0 ? char.ToUpperInvariant(stats.Name[0]) + stats.Name[1..] : stats.Name;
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
}
