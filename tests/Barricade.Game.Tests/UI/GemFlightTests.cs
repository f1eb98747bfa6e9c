using System.Globalization;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;

namespace Barricade.Game.Tests.UI;

public sealed class GemFlightTests : IDisposable
{
    // A tenth of a second a frame, so the flight is seen on its way.
    private readonly ScreenFixture screens = new(0.1f);

    public void Dispose() => screens.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gems_fly_over_a_stopped_clock_and_the_balance_climbs_as_they_land_to_exactly_the_paid_balance(bool won)
    {
        var flight = EndScreen(won, startingCoins: 40, kills: 30);
        var balance = flight.balanceText!;

        // 3 coins paid at once; the balance shows what it was and climbs with the gems.
        Assert.Equal((43, "40", 3), (screens.Wallet.GetCoin(), balance.Text, flight.Count));
        var objectsBefore = Descendants(screens.Canvas);
        var seen = new List<int>();
        var airborne = 0;
        for (var frame = 0; frame < 20; frame++)
        {
            screens.Step();
            seen.Add(int.Parse(balance.Text, CultureInfo.InvariantCulture));
            airborne = Math.Max(airborne, flight.gems.Count(g => g.Owner.ActiveSelf));
        }

        Assert.True(flight.Done);
        Assert.Equal("43", balance.Text);
        Assert.Equal(seen.Order(), seen);
        Assert.Equal([40, 41, 42, 43], seen.Distinct());
        Assert.InRange(airborne, 2, 3);
        Assert.All(flight.gems, g => Assert.False(g.Owner.ActiveSelf));

        // The same eight gems did the flying: nothing was made on the way, and the clock never ran.
        Assert.Equal(objectsBefore, Descendants(screens.Canvas));
        Assert.Equal(EndScreenTemplates.FlyingGems, flight.gems.Length);
        Assert.Equal(0f, screens.TimeScale);

        // The HUD's own balance, which read 43 at once, is not left showing beside the climbing one.
        Assert.False(screens.Hud!.Hud.Owner.FindChild("Balance")!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(5, 0, 0, "7")]
    [InlineData(1000, 100, 8, "107")]
    public void No_gem_flies_for_no_reward_and_a_large_reward_flies_as_many_gems_as_were_built(int kills, int reward, int gems, string final)
    {
        var flight = EndScreen(won: true, startingCoins: 7, kills: kills);
        Assert.Equal((7 + reward, gems), (screens.Wallet.GetCoin(), flight.Count));
        Assert.Equal(reward == 0 ? final : "7", flight.balanceText!.Text);

        screens.Step(25);
        Assert.True(flight.Done);
        Assert.Equal(final, flight.balanceText.Text);
    }

    private GemFlightUI EndScreen(bool won, int startingCoins, int kills)
    {
        screens.Battle(mapCount: 2);
        screens.Wallet.SetCoin(startingCoins);
        screens.Step();
        screens.Kills(kills);
        if (won)
        {
            screens.Outcome!.Won();
            return screens.Screen<GemFlightUI>(EndScreenTemplates.WinName)!;
        }

        screens.Barrier!.TakedDamage(1000f);
        screens.Step();
        Assert.True(screens.ClickButton(screens.Screen<RevivalGameUI>(EndScreenTemplates.RevivalName)!.noButton));
        screens.Step();
        return screens.Screen<GemFlightUI>(EndScreenTemplates.LoseName)!;
    }

    private static int Descendants(SceneObject root)
    {
        var count = 0;
        foreach (var child in root.Children)
        {
            count += 1 + Descendants(child);
        }

        return count;
    }
}
