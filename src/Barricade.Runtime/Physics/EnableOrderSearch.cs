namespace Barricade.Runtime.Physics;

/// <summary>Finds a collider in a list kept in enabling order, by binary search.</summary>
internal static class EnableOrderSearch
{
    /// <returns>The collider's index, or -1 when no collider of that enabling order is listed.</returns>
    public static int IndexOf(List<Collider2D> colliders, long enableOrder)
    {
        var low = 0;
        var high = colliders.Count - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) / 2);
            var found = colliders[middle].EnableOrder;
            if (found == enableOrder)
            {
                return middle;
            }

            if (found < enableOrder)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return -1;
    }
}
