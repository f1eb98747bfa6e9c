using Barricade.Game.Framework;

namespace Barricade.Game.Content;

/// <summary>The fixed store keys; a character or map named like one would share its slot in the store.</summary>
internal static class StoreKeyNames
{
    private static readonly string[] Fixed = [Constant.SELECTED_PLAYER, Constant.SELECTED_MAP, Constant.MUSIC, Constant.SOUND, Constant.COIN];

    public static bool IsFixedKey(string name) => Array.IndexOf(Fixed, name) >= 0;
}
