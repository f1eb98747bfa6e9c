using Barricade.Runtime.Graphics;

namespace Barricade.Game.Content;

/// <summary>
/// Tuning of one normal bullet template. <see cref="Name"/> is the template's object name, so a
/// pooled copy's name and pool key is <see cref="Name"/> followed by "(Clone)".
/// </summary>
/// <param name="SpeedMoving">World units per second.</param>
/// <param name="TimeLife">Seconds of flight before the bullet dies by itself.</param>
/// <param name="ColliderRadius">World units.</param>
/// <param name="IsEffect">A hit also holds the zombie for <paramref name="TimeEffect"/> seconds.</param>
/// <param name="ImageBullet">The still picture in flight.</param>
/// <param name="HitAnim">Played on a hit or at the end of its life.</param>
public sealed record BulletTemplateData(
    string Name,
    float SpeedMoving,
    float TimeLife,
    float ColliderRadius,
    bool IsEffect,
    float TimeEffect,
    Sprite? ImageBullet,
    AnimationController? HitAnim);
