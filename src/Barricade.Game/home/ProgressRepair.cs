using Barricade.Game.Framework;
using Barricade.Runtime.Core;

namespace Barricade.Game.Home;

/// <summary>
/// Mends at start what a save cut short by an older copy of the game could leave: the selected map
/// still closed although the records say the map before it was won. That win opened it, so the map
/// is opened again with an error line, and the player is not sent to a locked map.
/// </summary>
public static class ProgressRepair
{
    public static void Run(Engine engine, ListMapSO maps)
    {
        var list = maps.mapDataSOs;
        var selected = engine.Store.GetInt(Constant.SELECTED_MAP);
        if (selected <= 0 || selected >= list.Length || engine.Store.GetInt(list[selected].name) == 1)
        {
            return;
        }

        var before = list[selected - 1].name;
        if (RecordBook.Load(engine).Of(before) is not { Won: > 0 })
        {
            return;
        }

        engine.Log.Error($"Saved progress: the selected map '{list[selected].name}' was closed though the records have '{before}' won (a save cut short); opened it again.");
        engine.Store.SetInt(list[selected].name, 1);
    }
}
