using Barricade.Game.Defenders;
using Barricade.Game.Framework;
using Barricade.Game.UI.Battle;

namespace Barricade.Game.Home;

/// <summary>
/// The character being browsed on the home screen, who is owned, and the purchase. The browsing position
/// is not the saved choice: "SelectedPlayer" changes only by pressing the button on an owned character,
/// by a purchase, or by the developer reset. Browsing wraps round at both ends.
/// </summary>
public sealed class SelectedCharacter : Singleton<SelectedCharacter>
{
    /// <summary>The browsed character changed, or the selection was saved; the payload is the character now shown.</summary>
    public event EventHandler<PlayerDataSO>? OnUpdatePlayer;

    public ListCharacterDataSO? listCharacterDataSO;

    private int selectedOption;

    /// <summary>Index of the character shown.</summary>
    public int SelectedOption => selectedOption;

    public int Count => listCharacterDataSO?.characterDataSOs.Length ?? 0;

    /// <summary>Takes up the stored selection; the first character is owned whenever it is the one loaded.</summary>
    public void Load()
    {
        if (Count == 0)
        {
            Log.Error("The character selection has no characters.");
            return;
        }

        selectedOption = StoredIndex.Read(Engine, Constant.SELECTED_PLAYER, Count);
        var flag = Shown.name;
        if (!Engine.Store.HasKey(flag))
        {
            Engine.Store.SetInt(flag, 0);
        }

        if (selectedOption == 0)
        {
            Engine.Store.SetInt(flag, 1);
        }
    }

    public void Save()
    {
        Engine.Store.SetInt(Constant.SELECTED_PLAYER, selectedOption);
        RaiseUpdate();
    }

    public void NextOption()
    {
        if (Count == 0)
        {
            return;
        }

        selectedOption = (selectedOption + 1) % Count;
        RaiseUpdate();
    }

    public void BackOption()
    {
        if (Count == 0)
        {
            return;
        }

        selectedOption = (selectedOption - 1 + Count) % Count;
        RaiseUpdate();
    }

    /// <summary>The character shown; null when the list is empty or the entry is not a playable character.</summary>
    public PlayerDataSO? GetPlayerDataSO() => Count == 0 ? null : Shown as PlayerDataSO;

    /// <summary>The shown character is owned: its flag reads exactly 1.</summary>
    public bool OnBuy() => Count > 0 && Engine.Store.GetInt(Shown.name) == 1;

    /// <summary>The shown character is the saved choice (a stored choice outside the list reads as the first).</summary>
    public bool OnSelected() => Count > 0 && StoredIndex.Peek(Engine, Constant.SELECTED_PLAYER, Count) == selectedOption;

    /// <summary>Pays for the shown character and makes it the saved choice, or shows the not-enough-coins notice.</summary>
    public void BuyCharacter()
    {
        if (GetPlayerDataSO() is not { } character)
        {
            return;
        }

        var wallet = Engine.Require<CoinManager>(this);
        if (wallet is null)
        {
            return;
        }

        if (!wallet.CheckCoin(-character.price))
        {
            Engine.Require<NotificationUI>(this)?.Show();
            return;
        }

        // Paid and owned in one save: a kill between them must not take the coins and leave the hero unbought.
        Engine.Store.SaveTogether(() =>
        {
            wallet.SetCoin(-character.price);
            Engine.Store.SetInt(character.name, 1);
            Engine.Store.SetInt(Constant.SELECTED_PLAYER, selectedOption);
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Engine.Store.HasKey(Constant.SELECTED_PLAYER))
        {
            Save();
        }

        Load();
    }

    private CharacterDataSO Shown => listCharacterDataSO!.characterDataSOs[selectedOption];

    private void RaiseUpdate()
    {
        if (GetPlayerDataSO() is { } character)
        {
            OnUpdatePlayer?.Invoke(this, character);
        }
    }
}
