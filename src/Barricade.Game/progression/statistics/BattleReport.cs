namespace Barricade.Game.Progression;

/// <summary>
/// What one battle came to, as its end screen shows it and the records keep it. Game seconds are
/// scaled time: pauses (menus, offers) do not count. Damage is the health the hits took off.
/// </summary>
public readonly record struct BattleReport(
    string MapName,
    bool Won,
    int Kills,
    double GameSeconds,
    float DamageDealt,
    int ShotsFired,
    int ShotsHit,
    float BarrierHealth,
    float BarrierMaxHealth,
    int Level)
{
    /// <summary>Share of the shots that hit, 0 to 1; 0 when nothing was fired.</summary>
    public float Accuracy => ShotsFired > 0 ? Math.Min(ShotsHit, ShotsFired) / (float)ShotsFired : 0f;

    /// <summary>The barrier's health left as a share of its maximum, 0 to 1.</summary>
    public float BarrierShare => BarrierMaxHealth > 0f ? Math.Clamp(BarrierHealth / BarrierMaxHealth, 0f, 1f) : 0f;

    /// <summary>1 to 3 stars for a win by the barrier's health left; 0 for a defeat.</summary>
    public int Stars => Won ? Rating(BarrierShare) : 0;

    /// <summary>Three stars from two thirds of the barrier left, two from one third, else one.</summary>
    public static int Rating(float barrierShare) => barrierShare >= 2f / 3f ? 3 : barrierShare >= 1f / 3f ? 2 : 1;
}
