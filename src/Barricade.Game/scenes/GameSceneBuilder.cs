using Barricade.Game.Framework;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>The battle scene. Its services and objects are wired in with the battle.</summary>
public static class GameSceneBuilder
{
    public static void Build(Engine engine, SceneArt art)
    {
        _ = art;
        engine.CreateObject("GameSystem").AddComponent<GameSystem>();
    }
}
