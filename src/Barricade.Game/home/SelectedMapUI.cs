using Barricade.Game.Audio;
using Barricade.Game.Framework;
using Barricade.Game.UI.Battle;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>
/// The map screen: the map's picture, name and number, and the battle button, present only while the
/// shown map is open (a closed map shows <see cref="closedMapInfo"/> instead, so the player knows why).
/// The battle button stores the shown map before the battle loads. Its handlers come and go with the
/// screen, so one press starts one battle however often the screen has been shown.
/// </summary>
public sealed class SelectedMapUI : Component
{
    public UiText? nameText;

    public UiImage? imageMap;

    public UiText? numText;

    public UiButton? battleButton;

    /// <summary>Shown in the battle button's stead on a closed map: a lock and how to open it. Optional.</summary>
    public SceneObject? closedMapInfo;

    /// <summary>The browsing arrows, dimmed at the ends of the list where they do nothing. Optional.</summary>
    public UiButton? backButton;

    public UiButton? nextButton;

    private Action? clickHandler;
    private SelectedMap? subscribed;

    public void UpdateStatsText(MapDataSO mapdata)
    {
        var selection = Engine.Require<SelectedMap>(this);
        if (nameText is not null)
        {
            nameText.Text = mapdata.name;
        }

        if (numText is not null)
        {
            numText.Text = "Map " + LabelNumbers.Whole(selection?.SelectedOption ?? 1);
        }

        if (imageMap is not null)
        {
            imageMap.Sprite = mapdata.choiceMapSprite;
        }

        var number = selection?.SelectedOption ?? 1;
        if (backButton is not null)
        {
            backButton.Interactable = number > 1;
        }

        if (nextButton is not null)
        {
            nextButton.Interactable = number < (selection?.Count ?? 1);
        }

        var open = selection?.OnOpenMap() ?? false;
        battleButton?.Owner.SetActive(open);
        closedMapInfo?.SetActive(!open);
    }

    /// <summary>The shown map becomes the stored selection, then the battle loads.</summary>
    public void OnBattled()
    {
        Engine.Require<SelectedMap>(this)?.Save();
        Loader.Load(Engine, Loader.Scene.GameScene);
    }

    protected override void OnEnable()
    {
        clickHandler ??= BattleButton_OnClick;
        battleButton?.OnClick.AddListener(clickHandler);
        if (Engine.Require<SelectedMap>(this) is not { } selection)
        {
            return;
        }

        if (selection.GetMapDataSO() is { } shown)
        {
            UpdateStatsText(shown);
        }

        selection.OnUpdateMap += SelectedMap_OnUpdateMap;
        subscribed = selection;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null)
        {
            subscribed.OnUpdateMap -= SelectedMap_OnUpdateMap;
            subscribed = null;
        }

        if (clickHandler is not null)
        {
            battleButton?.OnClick.RemoveListener(clickHandler);
        }
    }

    private void SelectedMap_OnUpdateMap(object? sender, MapDataSO map) => UpdateStatsText(map);

    private void BattleButton_OnClick()
    {
        SoundManager.ButtonSound(Engine);
        OnBattled();
    }
}
