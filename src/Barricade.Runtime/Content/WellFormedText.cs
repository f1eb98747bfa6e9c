namespace Barricade.Runtime.Content;

/// <summary>Text that can be written back as UTF-8: no surrogate without its other half (as an escape such as "\ud800" makes).</summary>
public static class WellFormedText
{
    public static bool Is(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }
}
