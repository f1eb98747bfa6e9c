using Barricade.Game.Framework;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes;

/// <summary>Registers the game's three scenes by name with the engine.</summary>
public static class GameScenes
{
    public static void Register(Engine engine, SceneArt art)
    {
        engine.Scenes.Register(nameof(Loader.Scene.LoadScene), e => LoadSceneBuilder.Build(e, art), art.Prepare);
        engine.Scenes.Register(nameof(Loader.Scene.HomeScene), e => HomeSceneBuilder.Build(e, art), art.Prepare);
        engine.Scenes.Register(nameof(Loader.Scene.GameScene), e => GameSceneBuilder.Build(e, art), art.Prepare);
    }
}
