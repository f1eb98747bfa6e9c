using System.Globalization;
using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Home;

/// <summary>
/// After <see cref="LossesBeforeCue"/> losses in a row on the stored map, a bubble over the Heroes tab says
/// that a stronger hero helps, while the maps are shown; it goes for the visit once the Heroes tab is shown. It reads the records each time the
/// home screen comes up.
/// </summary>
public sealed class HeroesCueUI : Component
{
    public const int LossesBeforeCue = 2;

    public SceneObject? bubble;

    public UiText? label;

    /// <summary>The tab the bubble points at.</summary>
    public MenuButton? heroesTab;

    /// <summary>The tab the bubble shows over: the maps, where the battle is lost again or a hero is sought.</summary>
    public MenuButton? battleTab;

    public ListMapSO? listMapSO;

    private bool wanted;

    /// <summary>Whether the bubble shows now.</summary>
    public bool Shown => bubble is { ActiveSelf: true };

    protected override void OnStart()
    {
        var maps = listMapSO?.mapDataSOs ?? [];
        var index = Engine.Store.GetInt(Constant.SELECTED_MAP);
        var map = index >= 0 && index < maps.Length ? maps[index] : null;
        var record = map is null ? null : RecordBook.Load(Engine).Of(map.name);
        wanted = record is { LossesInARow: >= LossesBeforeCue };
        if (wanted && label is not null)
        {
            label.Text = string.Create(CultureInfo.InvariantCulture, $"{record!.LossesInARow} battles lost in a row on {map!.name}? A stronger hero helps: see Heroes.");
        }

        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (bubble is null)
        {
            return;
        }

        // Seen once the Heroes tab shows: the cue has done its work for this visit.
        var selected = Engine.Require<SelectedMenuUI>(this)?.SelectedMenu;
        if (wanted && heroesTab is not null && ReferenceEquals(selected, heroesTab))
        {
            wanted = false;
        }

        var show = wanted && (battleTab is null || ReferenceEquals(selected, battleTab));
        if (bubble.ActiveSelf != show)
        {
            bubble.SetActive(show);
        }
    }
}
