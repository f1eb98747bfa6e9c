using Barricade.Game.Framework;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>Registers the game's three scenes by name with the engine.</summary>
public static class GameScenes
{
    /// <param name="devTools">Builds the developer panel into the home scene.</param>
    public static void Register(Engine engine, SceneArt art, bool devTools = false)
    {
        engine.Scenes.Register(nameof(Loader.Scene.LoadScene), e => LoadSceneBuilder.Build(e, art), art.PrepareFor(Loader.Scene.LoadScene));
        engine.Scenes.Register(nameof(Loader.Scene.HomeScene), e => HomeSceneBuilder.Build(e, art, devTools), art.PrepareFor(Loader.Scene.HomeScene));
        engine.Scenes.Register(nameof(Loader.Scene.GameScene), e => GameSceneBuilder.Build(e, art), art.PrepareFor(Loader.Scene.GameScene));
    }
}
