/*
 * Draws the character browsed in SelectedCharacter and turns a press of its button into a save or
 * a purchase question. Enabling draws the current character and then listens for OnUpdatePlayer,
 * so browsing and saving redraw the screen; disabling drops both handlers. UpdateStatsText takes
 * the stats from its argument but ownership and the saved choice from the selection, so the
 * argument should be the character being browsed.
 */
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>
/// The character screen: portrait, name, the three stats, and the select-or-buy button reading "Active"
/// (the saved choice), "Selected" (owned) or the price. It follows the browsing while it is enabled; its
/// handlers come and go with it, so one press acts once however often the screen has been shown.
/// </summary>
public sealed class SelectedCharacterUI : Component
{
    public const string DamageCaption = "Damage: ";
    public const string AttackSpeedCaption = "Attack Speed: ";
    public const string TimeReloadCaption = "Time Reload: ";

    public UiText? nameText;

    /// <summary>The hero's one-line description; optional.</summary>
    public UiText? descriptionText;

    public UiText? damageText;

    public UiText? statsDamageText;

    public UiText? attackSpeedText;

    public UiText? statsAttackSpeedText;

    public UiText? timeLoadText;

    public UiText? statsTimeLoadText;

    public UiImage? characterVisuals;

    public UiText? selectedText;

    public UiButton? selectedPlayer;

    /// <summary>Shown beside <see cref="selectedText"/> while it reads a price (a coin). Optional.</summary>
    public SceneObject? priceIcon;

    private Action? clickHandler;
    /// <summary>
    /// The selection whose event this screen listens to, kept so that OnDisable detaches from the
    /// same object OnEnable attached to; null while there is no subscription.
    /// </summary>
    private SelectedCharacter? subscribed;

    public void UpdateStatsText(PlayerDataSO playerDataSO)
    {
        SetText(nameText, playerDataSO.name);
        SetText(descriptionText, playerDataSO.description);
        SetText(damageText, DamageCaption);
        SetText(statsDamageText, LabelNumbers.General(playerDataSO.damage));
        SetText(attackSpeedText, AttackSpeedCaption);
        SetText(statsAttackSpeedText, LabelNumbers.General(playerDataSO.attackSpeed));
        SetText(timeLoadText, TimeReloadCaption);
        SetText(statsTimeLoadText, LabelNumbers.General(playerDataSO.timeReload));
        if (characterVisuals is not null)
        {
            characterVisuals.Sprite = playerDataSO.visualsSelected;
        }

        var selection = Engine.Require<SelectedCharacter>(this);
        var owned = selection?.OnBuy() == true;
        // The saved choice is tested before ownership. With index 0 stored and an owned character
        // at index 2 browsed, this reads "Selected"; once Save stores 2 it reads "Active".
        SetText(selectedText, selection?.OnSelected() == true ? "Active" : owned ? "Selected" : LabelNumbers.Whole(playerDataSO.price));
        priceIcon?.SetActive(!owned);
    }

    /// <summary>An owned character becomes the saved choice; any other is offered for its price.</summary>
    public void UpdateSelectedButton()
    {
        var selection = Engine.Require<SelectedCharacter>(this);
        if (selection?.GetPlayerDataSO() is not { } shown)
        {
            return;
        }

        if (selection.OnBuy())
        {
            // Save raises OnUpdatePlayer, and the handler redraws the button as "Active", so no
            // redraw is needed here.
            selection.Save();
            return;
        }

        var price = LabelNumbers.Whole(shown.price);
        SetText(selectedText, price);
        priceIcon?.SetActive(true);
        Engine.Require<QuestionDialogUI>(this)?.Show(
            "Do you want to buy it?",
            price,
            () =>
            {
                // BuyCharacter checks the coins itself and raises no OnUpdatePlayer, so the redraw
                // has to follow it by hand. When the coins fall short nothing is stored, and the
                // redraw shows the price again.
                Engine.Require<SelectedCharacter>(this)?.BuyCharacter();
                UpdateStatsText(shown);
            },
            () => Log.Info("Do nothing"));
    }

    protected override void OnEnable()
    {
        clickHandler ??= SelectedPlayer_OnClick;
        selectedPlayer?.OnClick.AddListener(clickHandler);
        if (Engine.Require<SelectedCharacter>(this) is not { } selection)
        {
            return;
        }

        if (selection.GetPlayerDataSO() is { } shown)
        {
            UpdateStatsText(shown);
        }

        selection.OnUpdatePlayer += SelectedCharacter_OnUpdatePlayer;
        // Set only after subscribing; if no selection was found it stays null and OnDisable has
        // just the click listener to remove.
        subscribed = selection;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null)
        {
            subscribed.OnUpdatePlayer -= SelectedCharacter_OnUpdatePlayer;
            subscribed = null;
        }

        if (clickHandler is not null)
        {
            selectedPlayer?.OnClick.RemoveListener(clickHandler);
        }
    }

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void SelectedCharacter_OnUpdatePlayer(object? sender, PlayerDataSO character)
    {
        // A character browsed for the first time may have no ownership key yet, so it gets 0, not
        // owned. The key check keeps a stored 1 from being overwritten.
        if (!Engine.Store.HasKey(character.name))
        {
            Engine.Store.SetInt(character.name, 0);
        }

        UpdateStatsText(character);
    }

    private void SelectedPlayer_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        UpdateSelectedButton();
    }
}
