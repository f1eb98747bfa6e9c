using Barricade.Runtime.Graphics;

namespace Barricade.Game.Content;

/// <summary>Tuning of one skill: its projectile template and its button.</summary>
/// <param name="Name">The projectile template's name.</param>
/// <param name="SpeedMoving">
/// Ice and bomb: world units per second. Rocket: its velocity is this times the fixed step length,
/// so 400 with 0.02-second steps flies 8 world units per second.
/// </param>
/// <param name="SpeedRotation">Rocket turning factor; 0 for the others.</param>
/// <param name="TimeLife">Seconds between stopping and the damage window.</param>
/// <param name="DamageSkill">Damage to each zombie in the damage window.</param>
/// <param name="ColliderRadius">World units: radius of the damage collider.</param>
/// <param name="Picture">The still picture in flight.</param>
/// <param name="Detonation">Played from stopping to the end.</param>
/// <param name="Time">Seconds of button cooldown after each use.</param>
/// <param name="LvActivate">Level number at which the button unlocks.</param>
public sealed record SkillProjectileData(
    string Name,
    float SpeedMoving,
    float SpeedRotation,
    float TimeLife,
    float DamageSkill,
    bool IsEffect,
    float TimeEffect,
    float ColliderRadius,
    Sprite? Picture,
    AnimationController? Detonation,
    float Time,
    int LvActivate);
