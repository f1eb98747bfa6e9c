/*
 * Checks what the home screen's records tab says about battles saved beforehand. A test first adds
 * its reports through RecordBook.Add, then enters home and presses Tab, and reads the map lines
 * and the totals from the RecordsUI component the engine finds. The fixture has three maps with up
 * to three stars apiece, which is where the "of 9" in the totals comes from.
 */
using Barricade.Game.Home;
using Barricade.Game.Progression;
using Barricade.Runtime.Input;

namespace Barricade.Game.Tests.Home;

public sealed class RecordsTabTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test records its battles in a
    /// fixture of its own.
    /// </summary>
    private readonly HomeFixture home = new(mapCount: 3);

    public void Dispose() => home.Dispose();

    [Fact]
    public void The_records_tab_shows_each_maps_results_says_when_a_map_was_never_played_and_adds_up_the_totals()
    {
        var first = home.Maps[0].name;
        RecordBook.Add(home.Engine, new BattleReport(first, Won: false, Kills: 20, GameSeconds: 50, DamageDealt: 900f, ShotsFired: 40, ShotsHit: 30, BarrierHealth: 0f, BarrierMaxHealth: 300f, Level: 4));
        // 250 of 300 barrier health is a share of 0.83, worth three stars. The 95.5 seconds read
        // 1:35 with the fraction dropped, and the 50 seconds of the lost battle do not count as
        // fastest.
        RecordBook.Add(home.Engine, new BattleReport(first, Won: true, Kills: 51, GameSeconds: 95.5, DamageDealt: 2000f, ShotsFired: 60, ShotsHit: 50, BarrierHealth: 250f, BarrierMaxHealth: 300f, Level: 6));
        home.EnterHome();

        home.Key(Key.Tab);
        var records = home.Engine.FindComponent<RecordsUI>()!;

        Assert.True(records.Owner.ActiveInHierarchy);
        Assert.Equal((first, "1 of 2 won  \u2605\u2605\u2605\nbest 51 kills, fastest 1:35"), (records.mapNames[0].Text, records.LineOf(0)));
        Assert.Equal(RecordsUI.NeverPlayed, records.LineOf(1));
        Assert.Equal(RecordsUI.NeverPlayed, records.LineOf(2));
        // Both battles enter the totals, the lost one too: 20 + 51 kills, 80 hits of 100 shots,
        // and 50 + 95.5 = 145.5 seconds, shown as 2:25.
        Assert.Equal("2 battles, 1 won, \u2605 3 of 9 (best per map)\n71 kills, accuracy 80%, 2:25 fought", records.totalsText!.Text);
    }

    [Fact]
    public void One_battle_is_counted_as_one_battle()
    {
        // 15 hits of 20 shots give 75%, and 61 seconds must read 1:01 with the seconds padded to
        // two digits.
        RecordBook.Add(home.Engine, new BattleReport(home.Maps[1].name, Won: true, Kills: 12, GameSeconds: 61, DamageDealt: 500f, ShotsFired: 20, ShotsHit: 15, BarrierHealth: 300f, BarrierMaxHealth: 300f, Level: 3));
        home.EnterHome();
        home.Key(Key.Tab);

        Assert.Equal("1 battle, 1 won, \u2605 3 of 9 (best per map)\n12 kills, accuracy 75%, 1:01 fought", home.Engine.FindComponent<RecordsUI>()!.totalsText!.Text);
    }

    [Fact]
    public void The_star_total_is_the_sum_of_the_best_stars_shown_per_map_not_of_every_win()
    {
        // Map one won with one star, then three; map two with two: 3 + 2 of 9, not the wins' 6.
        (string Map, float BarrierLeft)[] wins = [(home.Maps[0].name, 50f), (home.Maps[0].name, 300f), (home.Maps[1].name, 150f)];
        foreach (var (map, left) in wins)
        {
            // Against a maximum of 300 the barrier shares are 0.17, 1 and 0.5, which rate one,
            // three and two stars.
            RecordBook.Add(home.Engine, new BattleReport(map, Won: true, Kills: 10, GameSeconds: 60, DamageDealt: 100f, ShotsFired: 10, ShotsHit: 10, BarrierHealth: left, BarrierMaxHealth: 300f, Level: 2));
        }

        home.EnterHome();
        home.Key(Key.Tab);

        Assert.StartsWith("3 battles, 3 won, \u2605 5 of 9 (best per map)\n", home.Engine.FindComponent<RecordsUI>()!.totalsText!.Text);
    }

    [Fact]
    public void With_no_battle_fought_every_map_says_it_was_never_played()
    {
        home.EnterHome();
        home.Key(Key.Tab);
        var records = home.Engine.FindComponent<RecordsUI>()!;

        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(RecordsUI.NeverPlayed, records.LineOf(i)));
        Assert.Equal("No battles yet", records.totalsText!.Text);
    }
}
