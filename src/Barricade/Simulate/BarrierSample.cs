namespace Barricade.Simulate;

/// <summary>The barrier's health as a share of its maximum, 0 to 1, at a game time in seconds from the battle's start.</summary>
internal readonly record struct BarrierSample(double GameSeconds, double Health);
