using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>A muzzle effect: plays at every shot of any gun while it is enabled.</summary>
public sealed class ShootParticle : Component
{
    public ParticleEffect? shootParticle;

    private readonly EventHandler handler;

    public ShootParticle() => handler = Gun_OnShoot;

    protected override void OnEnable() => Gun.Events(Engine).OnShoot += handler;

    protected override void OnDisable() => Gun.Events(Engine).OnShoot -= handler;

    private void Gun_OnShoot(object? sender, EventArgs e) => shootParticle?.Play();
}
