using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>The buttons of one home panel that the keyboard presses: Left, Right and Enter. Any may be missing.</summary>
public sealed class PanelShortcuts : Component
{
    public UiButton? backButton;

    public UiButton? nextButton;

    /// <summary>The panel's main button: select-or-buy, or battle.</summary>
    public UiButton? mainButton;
}
