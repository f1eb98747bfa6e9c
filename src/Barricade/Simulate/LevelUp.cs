namespace Barricade.Simulate;

/// <summary>
/// One moment at which the level rose, with what led up to it: what a tuner reads to see why two menus
/// came close together (a crowd dying at once, a skill's burst, the boss's experience).
/// </summary>
/// <param name="Level">The level number reached (the highest, when one kill gained several).</param>
/// <param name="GameSeconds">Game seconds from the battle's first frame.</param>
/// <param name="Kills">Zombies killed since the previous level-up (or the start), the one that did it included.</param>
/// <param name="SinceIce">Game seconds since the ice was last fired; null if it was not yet.</param>
/// <param name="SinceRockets">Game seconds since the rockets were last fired; null if they were not yet.</param>
/// <param name="SinceBomb">Game seconds since the bomb was last fired; null if it was not yet.</param>
/// <param name="BossOut">The boss was on the field (the last wave had come).</param>
internal sealed record LevelUp(int Level, double GameSeconds, int Kills, double? SinceIce, double? SinceRockets, double? SinceBomb, bool BossOut);
