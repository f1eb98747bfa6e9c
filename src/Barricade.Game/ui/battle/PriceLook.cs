using Barricade.Game.Home;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// A buy button that looks unaffordable while the wallet holds less than its price: greyed, with its
/// price in red and a lock beside it, so it reads without telling red from green. It still takes the click, which shows the not-enough-coins notice. Changes the look
/// only when affordability flips, so it costs a battle frame nothing.
/// </summary>
public sealed class PriceLook : Component
{
    public UiButton? button;

    /// <summary>The price's label, shown red while unaffordable; optional.</summary>
    public UiText? priceText;

    public int price;

    /// <summary>Shown only while unaffordable (a lock); optional.</summary>
    public SceneObject? shortMark;

    public Color unaffordableTint = new(0.5f, 0.5f, 0.55f, 1f);

    public Color unaffordableText = new(0.85f, 0.28f, 0.23f, 1f);

    private Color buttonNormal;
    private Color buttonHover;
    private Color textColor;
    private int shown = -1;

    /// <summary>Whether the look shows the price as affordable.</summary>
    public bool LooksAffordable => shown != 0;

    protected override void OnCreate()
    {
        buttonNormal = button?.NormalColor ?? Color.White;
        buttonHover = button?.HoverColor ?? Color.White;
        textColor = priceText?.Color ?? Color.White;
    }

    protected override void OnLateUpdate()
    {
        var affordable = Engine.Require<CoinManager>(this) is not { } wallet || wallet.CheckCoin(-price);
        var state = affordable ? 1 : 0;
        if (state == shown)
        {
            return;
        }

        shown = state;
        if (button is not null)
        {
            button.NormalColor = affordable ? buttonNormal : unaffordableTint;
            button.HoverColor = affordable ? buttonHover : unaffordableTint;
        }

        if (priceText is not null)
        {
            priceText.Color = affordable ? textColor : unaffordableText;
        }

        shortMark?.SetActive(!affordable);
    }
}
