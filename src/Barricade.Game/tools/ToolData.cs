using Barricade.Game.Audio;
using Barricade.Game.Framework;

namespace Barricade.Game.Tools;

/// <summary>
/// The developer panel's writes, straight to the store: none goes through the wallet or raises an event,
/// so the screens catch up when the home scene is loaded again. Flag keys that exist are set to 0, never
/// removed, and keys that do not exist are not created.
/// </summary>
public sealed class ToolData : Singleton<ToolData>
{
    public ListCharacterDataSO? listCharacterDataSO;

    public ListMapSO? listMapSO;

    /// <summary>Every existing hero flag to 0, the first hero selected, both volumes back to their start.</summary>
    public void ResetListPlayerData() => Engine.Store.SaveTogether(() =>
    {
        foreach (var character in listCharacterDataSO?.characterDataSOs ?? [])
        {
            ClearFlag(character.name);
        }

        Engine.Store.SetInt(Constant.SELECTED_PLAYER, 0);
        ResetMusicAndSound();
    });

    /// <summary>Every existing map flag to 0 and the first map selected.</summary>
    public void ResetListMapData() => Engine.Store.SaveTogether(() =>
    {
        foreach (var map in listMapSO?.mapDataSOs ?? [])
        {
            ClearFlag(map.name);
        }

        Engine.Store.SetInt(Constant.SELECTED_MAP, 0);
    });

    public void ResetCoinData() => Engine.Store.SetInt(Constant.COIN, 0);

    /// <summary>Any balance, negative included.</summary>
    public void SetCoinData(int value) => Engine.Store.SetInt(Constant.COIN, value);

    private void ResetMusicAndSound()
    {
        Engine.Store.SetInt(Constant.MUSIC, VolumeLevel.Default);
        Engine.Store.SetInt(Constant.SOUND, VolumeLevel.Default);
    }

    private void ClearFlag(string key)
    {
        if (Engine.Store.HasKey(key))
        {
            Engine.Store.SetInt(key, 0);
        }
    }
}
