using Barricade.Game.Audio;
using Barricade.Game.Defenders;
using Barricade.Game.Framework;

namespace Barricade.Game.Home;

/// <summary>
/// The map being browsed on the home screen and whether it is open. Browsing stops at both ends and
/// passes over closed maps too: every map can be looked at, only open ones played. "SelectedMap" is
/// written only when a battle is started from here.
/// </summary>
public sealed class SelectedMap : Singleton<SelectedMap>
{
    /// <summary>The browsed map changed; the payload is the map now shown.</summary>
    public event EventHandler<MapDataSO>? OnUpdateMap;

    public ListMapSO? listMapSO;

    private int selectedOption;

    /// <summary>The shown map's number as the player reads it, from 1.</summary>
    public int SelectedOption => selectedOption + 1;

    public int Count => listMapSO?.mapDataSOs.Length ?? 0;

    /// <summary>Takes up the stored selection; the first map is open whenever it is the one loaded.</summary>
    public void Load()
    {
        if (Count == 0)
        {
            Log.Error("The map selection has no maps.");
            return;
        }

        selectedOption = StoredIndex.Read(Engine, Constant.SELECTED_MAP, Count);
        CreateFlag();
        if (selectedOption == 0)
        {
            Engine.Store.SetInt(Shown.name, 1);
        }
    }

    public void Save() => Engine.Store.SetInt(Constant.SELECTED_MAP, selectedOption);

    /// <summary>Nothing at all on the last map.</summary>
    public void NextOption()
    {
        if (selectedOption >= Count - 1)
        {
            return;
        }

        selectedOption++;
        SoundManager.ButtonSound(Engine);
        CreateFlag();
        OnUpdateMap?.Invoke(this, Shown);
    }

    /// <summary>Nothing at all on the first map.</summary>
    public void BackOption()
    {
        if (selectedOption <= 0)
        {
            return;
        }

        selectedOption--;
        SoundManager.ButtonSound(Engine);
        OnUpdateMap?.Invoke(this, Shown);
    }

    /// <summary>The shown map is open: its flag reads exactly 1.</summary>
    public bool OnOpenMap() => Count > 0 && Engine.Store.GetInt(Shown.name) == 1;

    /// <summary>The shown map; null only when the list is empty.</summary>
    public MapDataSO? GetMapDataSO() => Count == 0 ? null : Shown;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Engine.Store.HasKey(Constant.SELECTED_MAP))
        {
            Save();
        }

        Load();
    }

    private MapDataSO Shown => listMapSO!.mapDataSOs[selectedOption];

    private void CreateFlag()
    {
        if (!Engine.Store.HasKey(Shown.name))
        {
            Engine.Store.SetInt(Shown.name, 0);
        }
    }
}
