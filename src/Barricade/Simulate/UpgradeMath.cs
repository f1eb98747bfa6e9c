namespace Barricade.Simulate;

/// <summary>What a player weighs on the upgrade menu.</summary>
internal static class UpgradeMath
{
    public const int Health = 0;
    public const int Damage = 1;
    public const int AttackSpeed = 2;
    public const int Reload = 3;

    /// <summary>
    /// A gun's damage per second over a whole magazine and its reload: <paramref name="magazine"/> shots
    /// <paramref name="interval"/> seconds apart (a frame at least), then <paramref name="reload"/> seconds.
    /// </summary>
    public static double DamagePerSecond(double damage, double interval, double reload, int magazine)
    {
        var shots = Math.Max(1, magazine);
        var cycle = (shots * Math.Max(interval, 1.0 / BattleSimulator.FramesPerSecond)) + Math.Max(reload, 0);
        return damage * shots / cycle;
    }

    /// <summary>
    /// <see cref="Health"/> while the barrier holds less than half its health; otherwise the one of
    /// <see cref="Damage"/>, <see cref="AttackSpeed"/> and <see cref="Reload"/> that adds the most damage
    /// per second, the earlier on a tie. The two intervals shrink by their percentage of the value now.
    /// </summary>
    public static int MostDamage(double barrierShare, double damage, double interval, double reload, int magazine, double damageGain, double speedPercent, double reloadPercent)
    {
        if (barrierShare < 0.5)
        {
            return Health;
        }

        var byDamage = DamagePerSecond(damage + damageGain, interval, reload, magazine);
        var bySpeed = DamagePerSecond(damage, interval * (1 - (speedPercent / 100)), reload, magazine);
        var byReload = DamagePerSecond(damage, interval, reload * (1 - (reloadPercent / 100)), magazine);
        return byDamage >= bySpeed && byDamage >= byReload ? Damage : bySpeed >= byReload ? AttackSpeed : Reload;
    }
}
