using Barricade.Game.Framework;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>Loads the selected map at creation, shows its background, and opens the next map after a win.</summary>
public sealed class MapManager : Singleton<MapManager>
{
    public ListMapSO? listMapSOs;

    public SpriteRenderer? mapSprite;

    private MapDataSO? mapDataSO;
    private int index;

    public MapDataSO? MapDataSO => mapDataSO;

    public string GetNameMap() => mapDataSO?.name ?? string.Empty;

    /// <summary>True when a map follows this one in the list.</summary>
    public bool OnNextLevel() => listMapSOs is not null && index + 1 != listMapSOs.mapDataSOs.Length;

    /// <summary>Selects the next map and writes its open flag; nothing on the last map.</summary>
    public void OpenMap()
    {
        if (!OnNextLevel() || listMapSOs is null || index + 1 >= listMapSOs.mapDataSOs.Length)
        {
            return;
        }

        Engine.Store.SetInt(Constant.SELECTED_MAP, index + 1);
        Engine.Store.SetInt(listMapSOs.mapDataSOs[index + 1].name, 1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var maps = listMapSOs?.mapDataSOs ?? [];
        if (maps.Length == 0)
        {
            Log.Error("The map service has no maps.");
            return;
        }

        index = StoredIndex.Read(Engine, Constant.SELECTED_MAP, maps.Length);
        mapDataSO = maps[index];
        if (mapSprite is not null)
        {
            mapSprite.Sprite = mapDataSO.mapSprite;
        }
    }
}
