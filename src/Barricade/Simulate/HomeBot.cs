using System.Globalization;
using Barricade.Game.Home;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.UI;

namespace Barricade.Simulate;

/// <summary>
/// Plays the home screen as a player would, one click per frame, reading only what the screens show:
/// it buys the next hero in the list when the balance covers the price and still keeps
/// <see cref="keepCoins"/> (a revival's price), picks the best hero owned (the last owned in the list),
/// then on the Battle tab starts the newest open map, or the one before it when asked to step back.
/// </summary>
/// <param name="keepCoins">Coins a hero purchase must leave: a revival's price.</param>
internal sealed class HomeBot(Engine engine, HeadlessDriver driver, int keepCoins)
{
    private readonly int keepCoins = keepCoins;

    /// <summary>The price of the next hero to buy, as the hero screen showed it last; null once every hero is owned.</summary>
    public int? NextHeroPrice { get; private set; }

    /// <summary>One frame, as the player looks at the screen.</summary>
    public void Step() => driver.Step();

    /// <summary>Buys and picks a hero, then presses Battle; returns the map (from 1) and hero (from 1) it chose.</summary>
    public (int Map, int Character) StartBattle(bool stepBack)
    {
        var character = ChooseHero();
        var map = ChooseMap(stepBack);
        // No frame after this click: the battle's first frame is the simulator's to run.
        var screen = engine.FindComponent<SelectedMapUI>()!;
        Click(screen.battleButton!, step: false);
        return (map, character);
    }

    private int ChooseHero()
    {
        var screen = ShowPanelOf<SelectedCharacterUI>();
        var keys = screen.Owner.Parent!.GetComponent<PanelShortcuts>()!;
        var selection = engine.Instance<SelectedCharacter>()!;
        while (true)
        {
            var heroes = Survey(screen, keys, selection);
            var next = heroes.FindIndex(h => h.Price is not null);
            var coins = engine.Instance<CoinManager>()!.GetCoin();
            NextHeroPrice = next < 0 ? null : heroes[next].Price;
            if (next < 0 || coins - heroes[next].Price!.Value < keepCoins)
            {
                var best = heroes.FindLastIndex(h => h.Price is null);
                BrowseTo(best, selection, keys);
                if (screen.selectedText!.Text != "Active")
                {
                    Click(keys.mainButton!);
                }

                return best + 1;
            }

            BrowseTo(next, selection, keys);
            Click(keys.mainButton!);
            Click(QuestionDialogUI()!.yesButton!);
        }
    }

    /// <summary>Steps once through the whole list, reading each hero's button: "Active" and "Selected" are owned, a number is a price.</summary>
    private List<(int Index, int? Price)> Survey(SelectedCharacterUI screen, PanelShortcuts keys, SelectedCharacter selection)
    {
        var heroes = new (int Index, int? Price)[selection.Count];
        for (var i = 0; i < selection.Count; i++)
        {
            var text = screen.selectedText!.Text;
            heroes[selection.SelectedOption] = (selection.SelectedOption, int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) ? price : null);
            Click(keys.nextButton!);
        }

        return [.. heroes];
    }

    private void BrowseTo(int index, SelectedCharacter selection, PanelShortcuts keys)
    {
        while (selection.SelectedOption != index)
        {
            Click(keys.nextButton!);
        }
    }

    /// <summary>To the last map, then back until the battle button shows: that is the newest open map.</summary>
    private int ChooseMap(bool stepBack)
    {
        var screen = ShowPanelOf<SelectedMapUI>();
        var keys = screen.Owner.Parent!.GetComponent<PanelShortcuts>()!;
        var selection = engine.Instance<SelectedMap>()!;
        while (selection.SelectedOption < selection.Count)
        {
            Click(keys.nextButton!);
        }

        while (!screen.battleButton!.Owner.ActiveSelf && selection.SelectedOption > 1)
        {
            Click(keys.backButton!);
        }

        if (stepBack && selection.SelectedOption > 1)
        {
            Click(keys.backButton!);
        }

        return selection.SelectedOption;
    }

    private T ShowPanelOf<T>()
        where T : Component
    {
        var menu = engine.Instance<SelectedMenuUI>()!;
        var screen = engine.FindComponent<T>()!;
        for (var i = 0; i < menu.objectToSwap.Count; i++)
        {
            if (ReferenceEquals(menu.objectToSwap[i], screen.Owner.Parent))
            {
                var tab = menu.menuButtons!.Single(b => b.Owner.SiblingIndex == i);
                if (!engine.Ui.ClickAt(UiSystem.ReferenceRectOf(tab.GetComponent<UiRect>()!).Center))
                {
                    throw new InvalidOperationException($"The home tab '{tab.Owner.Name}' did not take the click.");
                }

                driver.Step();
                return screen;
            }
        }

        throw new InvalidOperationException($"No home tab shows the {typeof(T).Name} screen.");
    }

    private Game.UI.Battle.QuestionDialogUI? QuestionDialogUI() => engine.Instance<Game.UI.Battle.QuestionDialogUI>();

    /// <summary>A click as the pointer gives it, then a frame, so the next click sees what this one opened.</summary>
    private void Click(UiButton button, bool step = true)
    {
        if (!engine.Ui.Click(button))
        {
            throw new InvalidOperationException($"The button '{button.Owner.Name}' did not take the click.");
        }

        if (step)
        {
            driver.Step();
        }
    }

    /// <summary>From a battle's end screen back home through its home button.</summary>
    public void GoHome()
    {
        var home = engine.FindComponent<Game.UI.Battle.WonGameUI>()?.homeButton ?? engine.FindComponent<Game.UI.Battle.LoseGameUI>()?.homeButton
            ?? throw new InvalidOperationException("No end screen to go home from.");
        Click(home);
    }
}
