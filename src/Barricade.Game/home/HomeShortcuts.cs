using Barricade.Game.Audio;
using Barricade.Game.UI;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>
/// The home screen's keys. Each press goes through the same button a click would, and only when the
/// pointer could reach it there, so a key obeys what covers the screen, makes the button's sounds, and
/// acts once however often a panel has been shown. Left and Right press the shown panel's arrows, Enter
/// its main button (or yes on an open question), Tab and Shift+Tab move between the tabs, and Esc
/// closes the topmost of the notice, the question (answering no) and the settings windows (a controls or
/// credits page goes back to its settings first). Nothing
/// happens while an input field has the keyboard. On the gamepad the shoulders move between the tabs,
/// the stick presses the arrows, Start opens the settings and the back button is Esc; the d-pad moves
/// the focus and the bottom face button presses it. While a window is open the stick moves the focus too.
/// </summary>
public sealed class HomeShortcuts : Component
{
    public SelectedMenuUI? selectedMenuUI;

    public QuestionDialogUI? questionDialogUI;

    public NotificationUI? notificationUI;

    /// <summary>Where the settings button copies its windows.</summary>
    public SceneObject? settingParent;

    private readonly List<MenuButton> tabs = [];

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var windowOpen = Shown(notificationUI) || Shown(questionDialogUI) || TopSettingWindow() is not null;
        Engine.Ui.StickNavigates = windowOpen;
        if (Engine.Ui.FocusedField is not null)
        {
            return;
        }

        if (PressFromPad(input.Gamepad, windowOpen))
        {
            return;
        }

        if (input.WasKeyPressed(Key.Escape))
        {
            CloseTopmost();
        }
        else if (input.WasKeyPressed(Key.Enter))
        {
            PressMain();
        }
        else if (input.WasKeyPressed(Key.Left))
        {
            Press(Shortcuts()?.backButton);
        }
        else if (input.WasKeyPressed(Key.Right))
        {
            Press(Shortcuts()?.nextButton);
        }
        else if (input.WasKeyPressed(Key.Tab))
        {
            MoveTab(input.IsKeyDown(Key.Shift) ? -1 : 1);
        }
    }

    protected override void OnDestroy() => Engine.Ui.StickNavigates = true;

    /// <summary>The pad's buttons of the home screen; true when one was pressed.</summary>
    private bool PressFromPad(GamepadState pad, bool windowOpen)
    {
        if (!pad.Connected)
        {
            return false;
        }

        if (pad.WasPressed(PadLayout.Back))
        {
            CloseTopmost();
        }
        else if (windowOpen)
        {
            return false;
        }
        else if (pad.WasPressed(PadLayout.Menu))
        {
            Press(Engine.FindComponent<CanvasHomeScence>()?.settingButton);
        }
        else if (pad.WasPressed(PadLayout.PreviousTab) || pad.WasPressed(PadLayout.NextTab))
        {
            MoveTab(pad.WasPressed(PadLayout.PreviousTab) ? -1 : 1);
        }
        else if (pad.WasPressed(PadButton.StickLeft))
        {
            Press(Shortcuts()?.backButton);
        }
        else if (pad.WasPressed(PadButton.StickRight))
        {
            Press(Shortcuts()?.nextButton);
        }
        else
        {
            return false;
        }

        return true;
    }

    private static bool Shown(Component? component) => component is { IsAlive: true } && component.Owner.ActiveInHierarchy;

    private void CloseTopmost()
    {
        if (Shown(notificationUI))
        {
            notificationUI!.Hide();
        }
        else if (Shown(questionDialogUI))
        {
            Press(questionDialogUI!.noButton);
        }
        else if (TopSettingWindow() is { } setting)
        {
            if (setting.GetComponent<SettingsPagesUI>()?.CloseOpenPage() == true)
            {
                return;
            }

            if (!Press(setting.exitButton))
            {
                setting.Hide();
            }
        }
    }

    private void PressMain()
    {
        if (Shown(questionDialogUI))
        {
            Press(questionDialogUI!.yesButton);
            return;
        }

        Press(Shortcuts()?.mainButton);
    }

    private bool Press(UiButton? button) => button is { IsAlive: true } && Engine.Ui.Click(button);

    private PanelShortcuts? Shortcuts() => selectedMenuUI?.ShownPanel?.GetComponent<PanelShortcuts>();

    private SettingUI? TopSettingWindow()
    {
        if (settingParent is null)
        {
            return null;
        }

        var children = settingParent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].ActiveInHierarchy && children[i].GetComponent<SettingUI>() is { IsAlive: true } setting)
            {
                return setting;
            }
        }

        return null;
    }

    /// <summary>The tab beside the selected one in the row, wrapping round, clicked where the pointer would click it.</summary>
    private void MoveTab(int step)
    {
        var menu = selectedMenuUI;
        if (menu?.menuButtons is not { Count: > 0 } buttons)
        {
            return;
        }

        tabs.Clear();
        foreach (var button in buttons)
        {
            if (button.IsAlive && button.Owner.ActiveInHierarchy)
            {
                tabs.Add(button);
            }
        }

        if (tabs.Count == 0)
        {
            return;
        }

        tabs.Sort((a, b) => a.Owner.SiblingIndex.CompareTo(b.Owner.SiblingIndex));
        var current = menu.SelectedMenu is { } selected ? tabs.IndexOf(selected) : -1;
        var next = tabs[((current + step) % tabs.Count + tabs.Count) % tabs.Count];
        if (next.Owner.GetComponent<UiRect>() is { } rect && ReachesTab(next, UiSystem.ReferenceRectOf(rect).Center))
        {
            Engine.Ui.ClickAt(UiSystem.ReferenceRectOf(rect).Center);
        }
    }

    private bool ReachesTab(MenuButton tab, System.Numerics.Vector2 point)
    {
        for (var o = Engine.Ui.ElementAt(point)?.Owner; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, tab.Owner))
            {
                return true;
            }
        }

        return false;
    }
}
