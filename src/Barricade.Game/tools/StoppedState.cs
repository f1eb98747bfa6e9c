using System.Globalization;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tools;

/// <summary>
/// The battle's numbers that only game time may change: game time, kills, experience, the barrier's
/// health, the spawner's countdown and count, every gun's shot and reload timers, every skill button's
/// cooldown. Filled again for every frame into the same list; names are made only to tell a difference.
/// </summary>
internal sealed class StoppedState
{
    private readonly List<(string What, Component? Of, double Value)> values = new(32);

    public void Fill(Engine engine, BarrierStats? barrier, List<Gun> guns, List<SkillButton> skills)
    {
        values.Clear();
        values.Add(("game time", null, engine.Time.Time));
        values.Add(("kills", null, engine.Instance<EnemiesManager>()?.AmountKillEnemy ?? 0));
        var levels = engine.Instance<LevelPlayer>()?.LevelSystem;
        values.Add(("experience", null, levels?.GetExperience() ?? 0));
        values.Add(("level", null, levels?.GetLevelNumber() ?? 0));
        if (barrier is { IsAlive: true })
        {
            values.Add(("the barrier's health", null, barrier.CurrentHealth));
        }

        if (engine.Instance<EnemiesSpawn>() is { } spawner)
        {
            values.Add(("the spawner's countdown", null, spawner.CurrrentTimeSpawn));
            values.Add(("zombies left to place", null, spawner.AmountSpawn));
        }

        foreach (var gun in guns)
        {
            if (gun.IsAlive)
            {
                values.Add(("shot timer", gun, gun.CurrentAttackTime));
                values.Add(("reload", gun, gun.ReloadProgress));
            }
        }

        foreach (var skill in skills)
        {
            if (skill.IsAlive)
            {
                values.Add(("cooldown", skill, skill.CountDown));
            }
        }
    }

    /// <summary>The first number that differs in <paramref name="later"/>, told as "what went from a to b"; null when none does.</summary>
    public string? Difference(StoppedState later)
    {
        var count = Math.Min(values.Count, later.values.Count);
        for (var i = 0; i < count; i++)
        {
            var (what, of, value) = values[i];
            var (laterWhat, laterOf, laterValue) = later.values[i];
            if (what != laterWhat || !ReferenceEquals(of, laterOf))
            {
                return $"the battle's parts changed ({Name(what, of)} became {Name(laterWhat, laterOf)})";
            }

            if (value != laterValue)
            {
                return string.Create(CultureInfo.InvariantCulture, $"{Name(what, of)} went from {value:0.####} to {laterValue:0.####}");
            }
        }

        return values.Count == later.values.Count ? null : "the battle's parts changed";
    }

    private static string Name(string what, Component? of) => of is null ? what : $"{of.Owner.Name}'s {what}";
}
