using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>Placed in the loading scene: brings up the home scene in the background.</summary>
public sealed class LoadHomeScene : Component
{
    protected override void OnCreate() => Loader.LoadAsync(Engine, Loader.Scene.HomeScene);
}
