using Barricade.Game.Framework;
using Barricade.Game.Tests.Battle;

namespace Barricade.Game.Tests.UI;

/// <summary>
/// The whole game walked with the gamepad alone (see <see cref="GamepadWalk"/>): each step leaves up
/// what it should. The walk is taken at the smallest and the largest UI size, and after every step all
/// that is drawn over the field (all but what follows the zombies) must lie inside it.
/// </summary>
public sealed class GamepadWalkTests : IDisposable
{
    private readonly ShippedBattle game = new(seed: 7, devTools: true);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(100)]
    [InlineData(GameSettings.MaxUiScale)]
    public void Every_screen_opens_works_and_closes_with_the_pad_alone(int uiScale)
    {
        SettingsFile.Of(game.Engine).UiScale = uiScale;
        var walk = new GamepadWalk(game);
        walk.Start();
        foreach (var (screen, go, done) in walk.Steps())
        {
            go();
            walk.Step(1);
            Assert.True(done(), $"gamepad walk stopped at: {screen} (focus on {walk.Focused()?.Owner.Name ?? "nothing"})");
            AllDrawnInsideTheField(screen);
        }
    }

    private void AllDrawnInsideTheField(string screen)
    {
        var engine = game.Engine;
        engine.Ui.Layout();
        foreach (var graphic in engine.Ui.DrawList)
        {
            if (graphic.Canvas is not { } canvas || canvas.Owner.Name == "FightOverlay" || graphic.DrawColor.A <= 0f)
            {
                continue;
            }

            var drawn = canvas.ToReference(graphic.Rect);
            var inside = drawn.Left >= -0.5f && drawn.Top >= -0.5f && drawn.Right <= 540.5f && drawn.Bottom <= 960.5f;
            Assert.True(inside, $"{screen}: {graphic.Owner.Name} drawn at {drawn}, outside the field");
        }
    }
}
