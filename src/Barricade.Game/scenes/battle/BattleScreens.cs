using Barricade.Game.Content;
using Barricade.Game.Progression;
using Barricade.Runtime.Core;

namespace Barricade.Game.Scenes.Battle;

/// <summary>The battle's screens on its canvas: the end screens the outcome service copies.</summary>
public static class BattleScreens
{
    public static void Build(Engine engine, SceneArt art, GameContent content, SceneObject canvas, WinAndLose outcome)
    {
        _ = engine;
        _ = art;
        _ = content;
        _ = canvas;
        outcome.wonPf = new Template("WonGameUI", _ => { });
        outcome.losePf = new Template("LoseGameUI", _ => { });
        outcome.revivalPf = new Template("RevivalGameUI", _ => { });
    }
}
