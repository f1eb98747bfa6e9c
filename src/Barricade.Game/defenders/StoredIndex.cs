using Barricade.Runtime.Core;

namespace Barricade.Game.Defenders;

/// <summary>Reads a stored selection as an index into a list of <c>count</c> entries.</summary>
public static class StoredIndex
{
    /// <summary>A missing key reads 0; a value outside the list also reads 0, with an error line.</summary>
    public static int Read(Engine engine, string key, int count)
    {
        var index = engine.Store.GetInt(key);
        if (index >= 0 && index < count)
        {
            return index;
        }

        engine.Log.Error($"The stored \"{key}\" ({index}) is outside its list of {count}; the first entry is used.");
        return 0;
    }

    /// <summary>The same reading without the error line, for checks made again and again (a screen's refresh).</summary>
    public static int Peek(Engine engine, string key, int count)
    {
        var index = engine.Store.GetInt(key);
        return index >= 0 && index < count ? index : 0;
    }
}
