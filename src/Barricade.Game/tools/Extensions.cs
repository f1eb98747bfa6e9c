namespace Barricade.Game.Tools;

/// <summary>Small list helpers.</summary>
public static class Extensions
{
    /// <summary>Exchanges the elements at <paramref name="i"/> and <paramref name="j"/>; the same index twice leaves the list as it is.</summary>
    public static void Swap<T>(this IList<T> list, int i, int j)
    {
        var setAside = list[i];
        list[i] = list[j];
        list[j] = setAside;
    }
}
