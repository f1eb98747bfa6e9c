using Barricade.Runtime.Events;

namespace Barricade.Game.Defenders;

/// <summary>
/// The events every gun of one engine raises, reached through <see cref="Gun.Events"/>. They
/// outlive a battle scene, so every subscriber leaves them when it is disabled or destroyed.
/// </summary>
public sealed class GunEvents
{
    private readonly Handlers<EventHandler> shoot = new();
    private readonly Handlers<EventHandler> loadGun = new();

    /// <summary>Every shot of any gun, after the bullet is set up and the magazine lowered, before the timer restarts.</summary>
    public event EventHandler? OnShoot
    {
        add => shoot.Add(value);
        remove => shoot.Remove(value);
    }

    /// <summary>Every completed reload of any gun, before the magazine is refilled.</summary>
    public event EventHandler? OnLoadGun
    {
        add => loadGun.Add(value);
        remove => loadGun.Remove(value);
    }

    internal void RaiseShoot(Gun gun) => shoot.Invoke(gun, EventArgs.Empty);

    internal void RaiseLoadGun(Gun gun) => loadGun.Invoke(gun, EventArgs.Empty);
}
