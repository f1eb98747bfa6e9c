namespace Barricade.Game.UI.Battle;

/// <summary>The "count/size" texts of one magazine size, made once so that a shot allocates nothing.</summary>
internal sealed class AmmoLabels
{
    private string[] texts = [];
    private int size = -1;

    public string Of(int count, int magazineSize)
    {
        if (magazineSize != size)
        {
            size = magazineSize;
            texts = new string[Math.Max(magazineSize, 0) + 1];
        }

        if ((uint)count >= (uint)texts.Length)
        {
            return LabelNumbers.Whole(count) + "/" + LabelNumbers.Whole(magazineSize);
        }

        return texts[count] ??= LabelNumbers.Whole(count) + "/" + LabelNumbers.Whole(magazineSize);
    }
}
