using Barricade.Game.Enemies;
using Barricade.Game.Scenes.Battle;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.Battle;

public sealed class SpawnLineTests : IDisposable
{
    /// <summary>Canvas pixels per world unit: the 960-pixel canvas shows the 10-unit field.</summary>
    private const float PixelsPerUnit = 960f / BattleField.Height;

    /// <summary>Half the width of the widest ordinary kind's body (the brute, arms out), in world units.</summary>
    private const float WidestHalfBody = 0.45f;

    private readonly ShippedBattle battle = new(seed: 3);

    public void Dispose() => battle.Dispose();

    [Fact]
    public void A_new_zombie_stands_whole_below_every_piece_of_the_HUD_over_the_spawn_line()
    {
        battle.StartBattle();
        var spawner = battle.Engine.Instance<EnemiesSpawn>()!;
        var halfBand = (spawner.limitPosX + WidestHalfBody) * PixelsPerUnit;
        var (left, right) = (270f - halfBand, 270f + halfBand);

        var lowestEdge = 0f;
        foreach (var root in (SceneObject[])[battle.Engine.FindComponent<InGameUI>()!.Owner, battle.Engine.FindComponent<SkillUI>()!.Owner])
        {
            var rects = new List<UiRect>();
            root.GetComponentsInChildren(rects);
            foreach (var rect in rects)
            {
                var drawn = rect.Owner.GetComponent<UiImage>() is not null || rect.Owner.GetComponent<UiText>() is not null;
                if (drawn && rect.Rect.Right > left && rect.Rect.Left < right && rect.Rect.Bottom < 480f)
                {
                    lowestEdge = Math.Max(lowestEdge, rect.Rect.Bottom);
                }
            }
        }

        var feet = spawner.pointSpawn!.Position.Y;
        var head = 480f - ((feet + BattleField.ZombieHeadroom) * PixelsPerUnit);
        Assert.True(lowestEdge > 100f, "the HUD's rows were not found");
        Assert.True(head >= lowestEdge, $"a zombie's head at canvas y {head} is under the HUD, whose lowest edge over the spawn line is at {lowestEdge}");

        // Still at the top of the field: well above the barrier, with room to walk.
        Assert.InRange(feet, BattleField.BarrierY + 4f, BattleField.Height / 2f);
    }
}
