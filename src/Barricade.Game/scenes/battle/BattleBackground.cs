using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes.Battle;

/// <summary>The map's picture behind everything, centred on the field; the map service puts the picture in.</summary>
public static class BattleBackground
{
    public static SpriteRenderer Build(Engine engine)
    {
        var background = engine.CreateObject("Background");
        return background.AddComponent<SpriteRenderer>(r => r.SortingOrder = BattleField.BackgroundOrder);
    }
}
