/*
 * Checks a label that can be set from a span of characters as well as from a string. Whichever way
 * it was set, Characters and Text must agree, including after a shorter or empty text.
 */
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class UiTextTests
{
    [Fact]
    public void Characters_set_from_a_span_read_back_as_text_and_follow_later_changes()
    {
        var label = new UiText { Text = "Lv.1" };

        label.SetText("Lv.12");
        Assert.Equal("Lv.12", label.Characters.ToString());
        Assert.Equal("Lv.12", label.Text);

        label.SetText("Lv.3");
        Assert.Equal("Lv.3", label.Text);

        label.Text = "Won";
        Assert.Equal("Won", label.Characters.ToString());

        label.SetText(string.Empty);
        Assert.Equal(string.Empty, label.Text);
        Assert.True(label.Characters.IsEmpty);
    }

    [Fact]
    public void Setting_the_same_characters_again_keeps_the_text_already_made()
    {
        var label = new UiText();
        label.SetText("150");
        var made = label.Text;

        label.SetText("150");

        // Same compares references: an equal but newly made string would fail, so setting equal
        // characters must keep the string already made.
        Assert.Same(made, label.Text);
    }

    [Fact]
    public void Characters_reserved_ahead_keep_the_text_and_let_a_longer_one_in_without_allocating()
    {
        var label = new UiText();
        label.SetText("7");
        label.ReserveCharacters(20);
        Assert.Equal("7", label.Characters.ToString());

        // Counts this thread's allocations, so tests running beside it do not matter. The new text
        // has 19 characters and fits the 20 reserved; Text is not read in between, as that may
        // make a string.
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.SetText("damage -2147483648!");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("damage -2147483648!", label.Characters.ToString());
    }
}
