using System.Globalization;
using Barricade.Game.Scenes.Screens;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tests.UI;

public sealed class RewardCountUpTests : IDisposable
{
    // A tenth of a second a frame: the 0.8 s count is seen at eight points on the way.
    private readonly ScreenFixture screens = new(0.1f);

    public void Dispose() => screens.Dispose();

    [Theory]
    [InlineData(true, "+")]
    [InlineData(false, "")]
    public void The_reward_counts_up_over_a_stopped_clock_after_paying_at_once_and_ends_on_the_paid_text(bool won, string prefix)
    {
        screens.Battle(mapCount: 2);
        screens.Step();
        screens.Kills(300); // 30 coins

        UiText label;
        if (won)
        {
            screens.Outcome!.Won();
            screens.Step();
            label = screens.Screen<WonGameUI>(EndScreenTemplates.WinName)!.coinText!;
        }
        else
        {
            screens.Barrier!.TakedDamage(1000f);
            screens.Step();
            Assert.True(screens.ClickButton(screens.Screen<RevivalGameUI>(EndScreenTemplates.RevivalName)!.noButton));
            screens.Step();
            label = screens.Screen<LoseGameUI>(EndScreenTemplates.LoseName)!.coinText!;
        }

        Assert.Equal(1, screens.ScreensNamed(won ? EndScreenTemplates.WinName : EndScreenTemplates.LoseName));
        // Paid in full before the label has got there, on a stopped clock.
        Assert.Equal((0f, 30), (screens.TimeScale, screens.Wallet.GetCoin()));
        var seen = new List<int> { Shown(label, prefix) };
        for (var frame = 0; frame < 12; frame++)
        {
            screens.Step();
            seen.Add(Shown(label, prefix));
        }

        Assert.Equal(prefix + "30", label.Text);
        Assert.Equal(30, screens.Wallet.GetCoin());
        var last = seen.IndexOf(30);
        Assert.InRange(last, 6, 9); // 0.8 s at 0.1 s a frame, give or take the frame the screen starts on
        Assert.All(seen[..last], value => Assert.InRange(value, 0, 29));
        Assert.Contains(seen, value => value is > 5 and < 25);
        Assert.Equal(seen.Order(), seen);
    }

    private static int Shown(UiText label, string prefix)
    {
        Assert.StartsWith(prefix, label.Text, StringComparison.Ordinal);
        return int.Parse(label.Text.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
