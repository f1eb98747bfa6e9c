namespace Barricade.Simulate;

/// <summary>How a player picks the stat that takes the next upgrade point.</summary>
internal enum UpgradeChoice
{
    /// <summary>Health, damage, attack speed, reload, health again, and so on.</summary>
    Rotation,

    /// <summary>Any of the four, each as likely.</summary>
    Random,

    /// <summary>The stat that adds the most damage per second, or health while the barrier is below half.</summary>
    MostDamage,
}
