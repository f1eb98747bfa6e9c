using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>
/// Base of every service: the slot of <typeparamref name="T"/> in the engine the service belongs to
/// holds the newest live object of that class, reached as <c>Engine.Instance&lt;T&gt;()</c> (or
/// <c>Engine.Require&lt;T&gt;(this)</c> where it is needed). A destroyed service reads as nothing.
/// Each engine has its own slots, so two engines never share a service, on one thread or many.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>Records this object as the service. Overrides call it first.</summary>
    protected override void OnCreate() => Engine.Services.Set((T)this);
}
