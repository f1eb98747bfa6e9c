using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Home;

/// <summary>
/// The home screen's tabs. A tab and its panel pair by position: the tab's place in its row (sibling
/// index) is its panel's index in <see cref="objectToSwap"/>; the order in which tabs registered plays no
/// part in that. On entering, the second tab to register is selected.
/// </summary>
public sealed class SelectedMenuUI : Singleton<SelectedMenuUI>
{
    public List<MenuButton>? menuButtons;

    public List<SceneObject> objectToSwap = [];

    public Color colorIdle = Color.White;

    public Color colorActive = Color.White;

    private MenuButton? selectedMenu;

    public MenuButton? SelectedMenu => selectedMenu;

    /// <summary>The panel shown, or null when none is.</summary>
    public SceneObject? ShownPanel
    {
        get
        {
            foreach (var panel in objectToSwap)
            {
                if (panel.IsAlive && panel.ActiveSelf)
                {
                    return panel;
                }
            }

            return null;
        }
    }

    public void Subscribe(MenuButton button) => (menuButtons ??= []).Add(button);

    public void OnMenuSelected(MenuButton button)
    {
        selectedMenu = button;
        ResetButton();
        button.SetBackGroundColor(colorActive);
        var index = button.TransformButton?.SiblingIndex ?? -1;
        for (var k = 0; k < objectToSwap.Count; k++)
        {
            objectToSwap[k].SetActive(k == index);
        }
    }

    public void OnMenuExit(MenuButton button) => ResetButton();

    /// <summary>Every tab but the selected one takes the idle colour.</summary>
    public void ResetButton()
    {
        if (menuButtons is null)
        {
            return;
        }

        foreach (var button in menuButtons)
        {
            if (!ReferenceEquals(button, selectedMenu))
            {
                button.SetBackGroundColor(colorIdle);
            }
        }
    }

    protected override void OnStart()
    {
        if (menuButtons is not { Count: >= 2 })
        {
            Log.Error("The home menu needs at least two tabs.");
            return;
        }

        OnMenuSelected(menuButtons[1]);
    }
}
