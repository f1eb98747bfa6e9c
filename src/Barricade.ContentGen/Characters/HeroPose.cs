namespace Barricade.ContentGen.Characters;

/// <summary>A battle-view pose: turn towards the aim (-1 left, +1 right) and how far into the recoil.</summary>
internal readonly record struct HeroPose(float Turn, float Recoil);
