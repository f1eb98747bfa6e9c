using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>
/// Base of every service: the class-wide slot of <typeparamref name="T"/> holds the newest live
/// object of that class. A destroyed service reads as nothing. The slot is per thread, as the
/// loader's engine is, so battles fought side by side on their own threads keep their own services.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    [ThreadStatic]
    private static T? instance;

    /// <summary>The live service, or null. Never creates one and never searches the scene.</summary>
    public static T? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>Records this object as the service. Overrides call it first.</summary>
    protected override void OnCreate() => instance = (T)this;
}
