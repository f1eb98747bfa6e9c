using System.Globalization;
using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Tools;

/// <summary>
/// The developer panel: one button wipes the saved progress, a field and a button set the balance to
/// any whole number (Enter in the field does the same). Both reload the home scene so that every
/// screen reads the store again. A field that does not hold a whole number changes nothing and says so.
/// </summary>
public sealed class ToolUI : Component
{
    public UiButton? resetButton;

    public UiInputField? inputField;

    public UiButton? incraseCoin;

    /// <summary>Why a press of the coin button changed nothing; optional.</summary>
    public UiText? problemText;

    public const string NotAWholeNumber = "Not a whole number from -2147483648 to 2147483647: nothing was changed.";

    /// <summary>An optionally signed whole decimal number in the 32-bit range, blanks around it allowed.</summary>
    public static bool TryReadCoins(string text, out int coins) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out coins);

    protected override void OnCreate()
    {
        resetButton?.OnClick.AddListener(ResetButton_OnClick);
        incraseCoin?.OnClick.AddListener(IncraseCoin_OnClick);
        inputField?.OnSubmit.AddListener(InputField_OnSubmit);
    }

    private void ResetButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        var data = Engine.Require<ToolData>(this);
        if (data is null)
        {
            return;
        }

        data.ResetListPlayerData();
        data.ResetListMapData();
        data.ResetCoinData();
        Loader.Load(Engine, Loader.Scene.HomeScene);
    }

    private void IncraseCoin_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        SetCoins(inputField?.Text ?? string.Empty);
    }

    private void InputField_OnSubmit(string text) => SetCoins(text);

    private void SetCoins(string text)
    {
        if (Engine.Require<ToolData>(this) is not { } data)
        {
            return;
        }

        if (!TryReadCoins(text, out var coins))
        {
            if (problemText is not null)
            {
                problemText.Text = NotAWholeNumber;
            }

            return;
        }

        data.SetCoinData(coins);
        Loader.Load(Engine, Loader.Scene.HomeScene);
    }
}
