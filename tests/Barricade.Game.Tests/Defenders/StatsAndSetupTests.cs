/*
 * Checks character stats and how a battle starts from the stored selection. Stats are set up from
 * shared assets and changed per character, and the start tests write the selection to the engine's
 * store before BuildBattleStart creates the map service, player service, barrier and player in
 * that order. None of the tests steps a frame, so what they assert is already true once the
 * objects are created.
 */
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.Defenders;

public sealed class StatsAndSetupTests : IDisposable
{
    private readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The values are fixed so that the tests can work out exact results; the health can be varied
    /// so that the barrier's maximum shows which character was picked.
    /// </summary>
    private static PlayerDataSO Hero(string name, float health = 100f) => new() { name = name, health = health, damage = 2f, attackSpeed = 1f, timeReload = 2f, amountBullet = 6 };

    [Fact]
    public void Two_characters_set_up_from_one_asset_change_apart_and_leave_the_asset_as_authored()
    {
        var asset = Hero("Ann");
        var a = battle.Engine.CreateObject("a").AddComponent<PetSupportStats>();
        var b = battle.Engine.CreateObject("b").AddComponent<PetSupportStats>();
        a.Setup(asset);
        b.Setup(asset);

        a.IncreaseDamage(1.5f);
        a.IncreaseAttackSpeed(0.25f);
        a.DecreaseTimeReload(0.5f);

        // Attack speed is stored so that an increase makes the number smaller: 1 - 0.25 = 0.75.
        // Damage adds up to 2 + 1.5 = 3.5 and the reload time drops to 2 - 0.5 = 1.5.
        Assert.Equal((3.5f, 0.75f, 1.5f), (a.Damage, a.AttackSpeed, a.TimeReload));
        Assert.Equal((2f, 1f, 2f), (b.Damage, b.AttackSpeed, b.TimeReload));
        Assert.Equal((2f, 1f, 2f), (asset.damage, asset.attackSpeed, asset.timeReload));
    }

    [Fact]
    public void Attack_speed_can_be_lowered_to_zero_and_below()
    {
        var stats = battle.Engine.CreateObject("a").AddComponent<PetSupportStats>();
        stats.Setup(Hero("Ann"));

        stats.IncreaseAttackSpeed(1.5f);

        // No lower limit is applied: 1 - 1.5 stays at -0.5, so code that reads the value must cope
        // with zero and negative numbers.
        Assert.Equal(-0.5f, stats.AttackSpeed);
    }

    [Fact]
    public void A_pet_without_its_record_logs_the_error_and_has_no_record()
    {
        var pet = battle.Engine.CreateObject("pet").AddComponent<PetSupportStats>();

        Assert.False(pet.HasRecord);
        Assert.Contains("Pet support don't have SO", battle.LogLines.Errors);
    }

    /// <summary>
    /// Stored numbers are zero-based indexes into two characters and three maps. Nothing stored
    /// gives the first of both without an error, while 5 and -1 are outside their lists and log one
    /// error each.
    /// </summary>
    [Theory]
    [InlineData(null, null, "Ann", "Field", 0)]
    [InlineData(1, 2, "Bob", "Ruins", 0)]
    [InlineData(5, -1, "Ann", "Field", 2)]
    public void The_stored_selection_picks_the_character_and_map_and_one_outside_its_list_reads_as_first(
        int? storedPlayer, int? storedMap, string expectedPlayer, string expectedMap, int expectedErrors)
    {
        if (storedPlayer is { } p)
        {
            battle.Engine.Store.SetInt(Constant.SELECTED_PLAYER, p);
        }

        if (storedMap is { } m)
        {
            battle.Engine.Store.SetInt(Constant.SELECTED_MAP, m);
        }

        var (player, barrier, map) = BuildBattleStart();

        Assert.Equal(expectedPlayer, player.Stats!.Name);
        Assert.Equal(expectedMap, map.GetNameMap());
        Assert.Equal(expectedErrors, battle.LogLines.Errors.Count());
        // The barrier takes its maximum from the selected character: 100 with Ann and 80 with Bob.
        Assert.Equal(player.Stats.Health, barrier.MaxHealth);
    }

    [Fact]
    public void The_player_record_and_the_barrier_health_are_in_place_when_the_player_character_is_created()
    {
        var (player, barrier, _) = BuildBattleStart();

        Assert.Same(player.PlayerTransform!.GetComponent<NpcStats>(), player.Stats);
        Assert.Same(barrier, player.Stats!.StatsBarrier);
        Assert.Equal(100f, barrier.MaxHealth);
        Assert.Equal(100f, barrier.CurrentHealth);
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 2)]
    public void Opening_the_next_map_selects_it_and_sets_its_flag_except_on_the_last_map(int selected, bool hasNext, int selectedAfter)
    {
        battle.Engine.Store.SetInt(Constant.SELECTED_MAP, selected);
        var (_, _, map) = BuildBattleStart();

        Assert.Equal(hasNext, map.OnNextLevel());
        // The second call must change nothing: from map 0 the selection ends at 1, not 2, and the
        // flag for Ruins stays unset.
        map.OpenMap();
        map.OpenMap();

        Assert.Equal(selectedAfter, battle.Engine.Store.GetInt(Constant.SELECTED_MAP));
        // The flag's key is the name of the map being opened, so starting from 0 sets Swamp and
        // starting from 1 sets Ruins. From the last map neither key appears.
        Assert.Equal(hasNext && selected == 0, battle.Engine.Store.HasKey("Swamp"));
        Assert.Equal(hasNext && selected == 1, battle.Engine.Store.HasKey("Ruins"));
        if (hasNext)
        {
            Assert.Equal(1, battle.Engine.Store.GetInt(selected == 0 ? "Swamp" : "Ruins"));
        }
    }

    /// <summary>The battle's order: map and player services before the barrier and the player character.</summary>
    private (PlayerManager Player, BarrierStats Barrier, MapManager Map) BuildBattleStart()
    {
        // The build callback assigns these three, so they can be read only after Build has run it.
        PlayerManager? player = null;
        BarrierStats? barrier = null;
        MapManager? map = null;
        battle.Engine.Build(() =>
        {
            map = battle.Engine.CreateObject("MapManager").AddComponent<MapManager>(m => m.listMapSOs = new ListMapSO
            {
                mapDataSOs = [new MapDataSO { name = "Field" }, new MapDataSO { name = "Swamp" }, new MapDataSO { name = "Ruins" }],
            });
            // Constructed directly instead of through CreateObject, so the player service can hold
            // a reference to it while it is not yet part of the engine. Engine.Add at the end
            // brings it in, after the services and the barrier it depends on.
            var hero = new SceneObject(battle.Engine, "Player");
            player = battle.Engine.CreateObject("PlayerManager").AddComponent<PlayerManager>(p =>
            {
                p.listCharacterDataSO = new ListCharacterDataSO { characterDataSOs = [Hero("Ann"), Hero("Bob", 80f)] };
                p.playerTransform = hero;
            });
            barrier = battle.Engine.CreateObject("Barrier").AddComponent<BarrierStats>();
            hero.AddComponent<NpcStats>(s => s.barrierStats = barrier);
            hero.AddComponent<Npc>();
            battle.Engine.Add(hero);
        });
        return (player!, barrier!, map!);
    }
}
