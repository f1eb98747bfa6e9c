using Barricade.Runtime.Core;

namespace Barricade.Game.Tools;

/// <summary>A list-sorting exercise on the developer panel: an insertion sort by neighbour swaps, run once when first active. Nothing is shown.</summary>
public sealed class TestSort : Component
{
    public List<int> listNum = [1, 5, 67, 32, 234, 5, 3, 45];

    /// <summary>Ascending, in place; equal elements never swap, so their order is kept.</summary>
    public void SortList()
    {
        for (var p = 1; p < listNum.Count; p++)
        {
            for (var k = p; k > 0 && listNum[k] < listNum[k - 1]; k--)
            {
                listNum.Swap(k, k - 1);
            }
        }
    }

    protected override void OnStart() => SortList();
}
