using Barricade.Game.Audio;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// The win screen. It sets itself up at its creation, before the win is announced: it pays the battle's
/// coins once, names the map, and opens the next map (if there is one) before any button is pressed.
/// </summary>
public sealed class WonGameUI : Component
{
    public UiButton? homeButton;

    public UiButton? nextLevel;

    public UiText? mapText;

    public UiText? coinText;

    public void Setup()
    {
        var map = MapManager.Instance;
        if (mapText is not null)
        {
            mapText.Text = map?.GetNameMap() ?? string.Empty;
        }

        var coins = CoinManager.Instance?.CalculateCoinEndGame() ?? 0;
        if (coinText is not null)
        {
            coinText.Text = "+" + LabelNumbers.Whole(coins);
        }

        var hasNext = map?.OnNextLevel() ?? false;
        if (nextLevel is not null)
        {
            nextLevel.Interactable = hasNext;
        }

        if (hasNext)
        {
            map!.OpenMap();
        }
    }

    public void BackHome()
    {
        Loader.Load(Loader.Scene.HomeScene);
        GameSystem.Instance?.ContinueGame();
    }

    public void NextLevel()
    {
        Loader.Load(Loader.Scene.GameScene);
        GameSystem.Instance?.ContinueGame();
    }

    protected override void OnCreate()
    {
        homeButton?.OnClick.AddListener(HomeButton_OnClick);
        nextLevel?.OnClick.AddListener(NextLevel_OnClick);
        Setup();
    }

    private void HomeButton_OnClick()
    {
        SoundManager.Instance?.ButtonSound();
        BackHome();
    }

    private void NextLevel_OnClick()
    {
        SoundManager.Instance?.ButtonSound();
        NextLevel();
    }
}
