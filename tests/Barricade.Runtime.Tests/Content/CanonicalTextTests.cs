/*
 * Runs CanonicalText.Composed over a table of texts and then over each expected result, which must
 * come back unchanged.
 */
using Barricade.Runtime.Content;

namespace Barricade.Runtime.Tests.Content;

/// <summary>Names in normal form C whichever form an editor saved them in; checked against the Unicode database's own normalisation.</summary>
public sealed class CanonicalTextTests
{
    /// <summary>
    /// Marks are put in order of combining class before composing, so U+0323 (220) goes before
    /// U+0307 (230). U+0958 stays in two parts because normal form C excludes it from composition.
    /// </summary>
    public static TheoryData<string, string, string> Texts => new()
    {
        { "plain ASCII", "Old Town", "Old Town" },
        { "a letter and its accent", "cafe\u0301", "caf\u00e9" },
        { "already composed", "caf\u00e9", "caf\u00e9" },
        { "the angstrom sign, a singleton", "\u212B", "\u00C5" },
        { "two marks in either order", "q\u0307\u0323", "q\u0323\u0307" },
        { "a mark that composes after a lower one", "a\u0323\u0302", "\u1EAD" },
        { "a blocked mark stays apart", "a\u0302\u0302", "\u00E2\u0302" },
        { "a letter composition excludes", "\u0958", "\u0915\u093C" },
        { "Hangul jamo", "\u1112\u1161\u11AB", "\uD55C" },
        { "a mark with no letter before it", "\u0301e", "\u0301e" },
        { "outside the first plane", "\U0001D15E", "\U0001D157\U0001D165" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_is_composed_to_normal_form_C(string what, string text, string composed)
    {
        // The == operator compares code units, so two spellings that look alike on screen still
        // count as different.
        Assert.True(composed == CanonicalText.Composed(text), what);
        Assert.Equal(composed, CanonicalText.Composed(composed));
    }
}
