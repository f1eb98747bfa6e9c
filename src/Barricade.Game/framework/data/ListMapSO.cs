namespace Barricade.Game.Framework;

/// <summary>All maps in order of opening; the stored map selection is an index into it.</summary>
public class ListMapSO
{
    public MapDataSO[] mapDataSOs = [];
}
