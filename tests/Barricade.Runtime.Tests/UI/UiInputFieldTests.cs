/*
 * Drives one text field with clicks, typed text and key taps, and checks its text, caret, focus
 * and the events it raises. The constructor builds the field and a second image on the fixture's
 * canvas and records submit and end events in one list, so a test can check their order as well as
 * their number. Type and Tap queue input and then step the driver, which is when the field
 * receives it. xUnit makes a new instance for each test case, so no text or event carries over.
 */
using System.Numerics;
using Barricade.Runtime.Input;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

public sealed class UiInputFieldTests
{
    private readonly UiFixture fixture = new();
    private readonly UiInputField field;
    private readonly List<string> events = [];

    public UiInputFieldTests()
    {
        // The lambda cannot assign a readonly field, so the component goes through a local first.
        UiInputField made = null!;
        fixture.Engine.Build(() =>
        {
            made = UiFixture.Element(fixture.CanvasObject, "field", 20f, 20f, 300f, 50f).AddComponent<UiInputField>();
            UiFixture.Image(fixture.CanvasObject, "elsewhere", 20f, 400f, 100f, 100f);
        });
        field = made;
        field.Placeholder = "Enter coins";
        field.OnSubmit.AddListener(text => events.Add($"submit:{text}"));
        field.OnEndEdit.AddListener(text => events.Add($"end:{text}"));
    }

    private void Type(string text)
    {
        fixture.Engine.Input.AddTypedText(text);
        fixture.Driver.Step();
    }

    private void Tap(Key key)
    {
        fixture.Engine.Input.TapKey(key);
        fixture.Driver.Step();
    }

    [Fact]
    public void A_click_focuses_typing_appends_backspace_erases_and_enter_submits_then_ends_the_edit()
    {
        Assert.True(field.ShowsPlaceholder);
        // Typed before the field has the focus, so it must be dropped, not kept for later: the
        // text after the click is "2507", without this "25".
        Type("25");
        Assert.Equal("", field.Text);

        fixture.Press(100f, 40f);
        fixture.Release(100f, 40f);
        Assert.True(field.IsFocused);
        Assert.Same(field, fixture.Ui.FocusedField);

        Type("250");
        Type("7");
        Assert.Equal("2507", field.Text);
        Tap(Key.Backspace);
        Assert.Equal("250", field.Text);
        Assert.Equal(3, field.CaretPosition);
        Assert.False(field.ShowsPlaceholder);

        Tap(Key.Enter);

        Assert.Equal(["submit:250", "end:250"], events);
        Assert.False(field.IsFocused);
        Type("9");
        Assert.Equal("250", field.Text);
    }

    [Fact]
    public void Pressing_anywhere_else_ends_the_edit_once_and_a_click_on_the_field_keeps_it()
    {
        fixture.Ui.ClickAt(new Vector2(100f, 40f));
        fixture.Ui.ClickAt(new Vector2(100f, 40f));
        Assert.True(field.IsFocused);
        Type("12");

        // (50, 450) lies on the "elsewhere" image and ends the edit; (500, 900) lies on neither
        // element and comes when no edit is open, so it must not add a second event.
        fixture.Press(50f, 450f);
        fixture.Release(50f, 450f);
        fixture.Press(500f, 900f);
        fixture.Release(500f, 900f);

        Assert.Equal(["end:12"], events);
        Assert.Null(fixture.Ui.FocusedField);
    }

    [Theory]
    [InlineData("12ab3", "123")]
    [InlineData("-5", "-5")]
    [InlineData("5-", "5")]
    [InlineData("--7", "-7")]
    [InlineData(" 42 ", "42")]
    public void An_integer_field_takes_digits_and_one_leading_minus(string typed, string expected)
    {
        field.ContentType = UiInputContentType.IntegerNumber;
        field.Focus();

        // The whole string arrives in one step, yet characters are judged one by one: in "--7" the
        // first minus is kept, the second dropped and the 7 still taken.
        Type(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_character_limit_stops_typing_and_cuts_text_set_by_code()
    {
        field.CharacterLimit = 3;
        field.Focus();
        Type("12345");
        Assert.Equal("123", field.Text);

        field.Text = "abcdef";
        Assert.Equal("abc", field.Text);
        Assert.Equal(3, field.CaretPosition);
    }

    [Fact]
    public void Typing_goes_in_at_the_caret_moved_by_the_arrow_keys()
    {
        field.Focus();
        Type("13");
        // The caret goes from 2 to 1, between the digits, so the "2" turns "13" into "123".
        Tap(Key.Left);
        Type("2");
        Assert.Equal("123", field.Text);

        Tap(Key.Home);
        Tap(Key.Delete);
        Assert.Equal("23", field.Text);
        Assert.Equal(0, field.CaretPosition);
    }

    [Fact]
    public void Escape_or_hiding_the_field_ends_the_edit_without_a_submit()
    {
        field.Focus();
        Type("8");
        Tap(Key.Escape);
        Assert.Equal(["end:8"], events);

        // Escape left the "8" in place, so the second edit starts with it and ends with the same
        // event. Hiding the owner ends the edit at once, with no step in between.
        field.Focus();
        field.Owner.SetActive(false);
        Assert.Equal(["end:8", "end:8"], events);
        Assert.Null(fixture.Ui.FocusedField);
    }

    [Fact]
    public void A_field_that_is_not_interactable_does_not_take_the_focus()
    {
        field.Interactable = false;

        fixture.Ui.ClickAt(new Vector2(100f, 40f));

        Assert.False(field.IsFocused);
    }
}
