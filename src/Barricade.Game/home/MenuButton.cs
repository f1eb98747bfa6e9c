/*
 * On creation the tab joins SelectedMenuUI, which picks the selected tab, shows its panel and sets
 * the tabs' colours. Clicks and pointer exits are passed on to that menu, so the tab holds no
 * selected state of its own.
 */
using Barricade.Game.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>One tab of the home screen: a click selects it (with the click sound), the pointer leaving it restores the idle colours.</summary>
public sealed class MenuButton : Component, IPointerClickHandler, IPointerExitHandler
{
    private UiImage? backGround;
    private SceneObject? transformButton;

    public SceneObject? TransformButton => transformButton;

    public UiImage? BackGround => backGround;

    public void OnPointerClick()
    {
        SoundManager.ButtonSound(Engine);
        Engine.Require<SelectedMenuUI>(this)?.OnMenuSelected(this);
    }

    public void OnPointerExit() => Engine.Require<SelectedMenuUI>(this)?.ResetButton();

    public void SetBackGroundColor(Color color)
    {
        if (backGround is not null)
        {
            backGround.Color = color;
        }
    }

    protected override void OnCreate()
    {
        // Set for OnMenuSelected, which reads the sibling index through TransformButton: a null
        // there counts as -1, matches no panel and would hide them all.
        transformButton = Owner;
        backGround = GetComponent<UiImage>();
        if (Engine.Require<SelectedMenuUI>(this) is { } menu)
        {
            menu.Subscribe(this);
        }
        else
        {
            Log.Error($"The tab '{Owner.Name}' has no home menu to join.");
        }
    }
}
