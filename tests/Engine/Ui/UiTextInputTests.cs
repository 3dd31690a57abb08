/*
 * Drives two text fields through simulated pointer and keyboard frames and checks focus, editing
 * and events. The constructor builds a field with a label and a second one without. Press, Type
 * and Tap each feed the world's input and run the frames that let the fields react, so assertions
 * can follow directly. TextChanged and Submitted are collected in lists, which show how often each
 * event fired as well as what it carried.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiTextInputTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly UiTextInput _field;
    /// <summary>
    /// Has no label; it shows that focus moves between fields and that keys reach only the focused
    /// one.
    /// </summary>
    private readonly UiTextInput _other;
    private readonly UiLabel _label;
    /// <summary>
    /// Filled by the field's TextChanged event in the order raised, so an extra or missing
    /// notification fails the comparison.
    /// </summary>
    private readonly List<string> _changes = new();
    private readonly List<string> _submits = new();

    public UiTextInputTests()
    {
        var box = _scene.Box("Field", _scene.Canvas, 100, 100, 400, 100);
        var caption = _scene.World.CreateObject("Text", box.Transform);
        caption.AddComponent<UiRect>().Stretch();
        _label = caption.AddComponent<UiLabel>();
        // The input sits on the box, which has the image that catches the pointer, while the label
        // is a child stretched over it.
        _field = box.AddComponent(new UiTextInput { Label = _label });
        _field.TextChanged += _changes.Add;
        _field.Submitted += _submits.Add;
        var otherBox = _scene.Box("Other", _scene.Canvas, 100, 300, 400, 100);
        _other = otherBox.AddComponent(new UiTextInput());
        // The point (0, 0) lies outside both boxes, so this first frame focuses neither field.
        _scene.Frame(0, 0, false);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void APressOnTheFieldOrItsTextFocusesItAndAPressElsewhereTakesTheFocusAway()
    {
        Assert.False(_field.IsFocused);

        Press(300, 150); // on the label, which lets the pointer through to the field's box
        Assert.True(_field.IsFocused);
        Assert.Equal("|", _label.Text);

        Press(300, 350);
        Assert.False(_field.IsFocused);
        Assert.True(_other.IsFocused);
        // Losing the focus removes the caret from the label, which leaves the empty text.
        Assert.Equal("", _label.Text);

        Press(800, 1500);
        Assert.False(_other.IsFocused);
    }

    [Theory]
    [InlineData(false, "a1 b2", "a1 b2")]
    [InlineData(true, "a1 b2", "12")]
    [InlineData(true, "٣4", "4")] // an Arabic-Indic three is a digit, but not one of 0 to 9
    public void TypedCharactersGoInWhileFocusedThroughTheFilter(bool digitsOnly, string typed, string expected)
    {
        _field.Accepts = digitsOnly ? UiTextInput.DigitsOnly : null;
        // Typed without focus, so the characters are dropped; they must not turn up once the field
        // is focused below.
        Type(typed);
        Assert.Equal("", _field.Text);

        _field.Focus();
        Type(typed);

        Assert.Equal(expected, _field.Text);
        Assert.Equal(expected + UiTextInput.Caret, _label.Text);
        Assert.Equal("", _other.Text);
    }

    [Fact]
    public void BackspaceDeletesTheLastCharacterAndEachChangeIsReportedOnce()
    {
        _field.Focus();
        Type("123");
        Tap(Key.Backspace);
        Tap(Key.Backspace);
        Tap(Key.Backspace);
        Tap(Key.Backspace); // nothing left to delete: no change

        // "123" appears once because Type delivers its characters within a single frame, and the
        // fourth Backspace adds no second empty entry.
        Assert.Equal(["123", "12", "1", ""], _changes);
    }

    [Fact]
    public void TypingStopsAtTheMaximumLength()
    {
        _field.MaxLength = 4;
        _field.Focus();
        Type("12");
        // Two characters are in already, so 3 and 4 still fit and 5 and 6 are dropped; the input
        // is cut and not refused as a whole.
        Type("3456");

        Assert.Equal("1234", _field.Text);
    }

    [Fact]
    public void EnterSubmitsTheTextOnlyWhileFocused()
    {
        // Setting the text from code works without focus, so the first Enter has something to
        // submit and is ignored only for want of focus.
        _field.Text = "42";
        Tap(Key.Enter);
        Assert.Empty(_submits);

        _field.Focus();
        Tap(Key.Enter);

        Assert.Equal(["42"], _submits);
    }

    [Fact]
    public void SettingTheTextFromCodeIsAChangeButTheSameTextIsNot()
    {
        _field.Text = "7";
        _field.Text = "7";
        // Null is stored as the empty string, which differs from "7" and so counts as a change.
        _field.Text = null!;

        Assert.Equal(["7", ""], _changes);
        Assert.Equal("", _label.Text);
    }

    [Fact]
    public void AHiddenFieldLosesTheFocusAndTakesNoKeys()
    {
        _field.Focus();
        _field.Owner.SetActive(false);
        Type("5");
        _field.Owner.SetActive(true);
        // Showing the field again does not give the focus back, so this key is lost as well.
        Type("6");

        Assert.False(_field.IsFocused);
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void Left_and_right_move_the_caret_and_typing_and_backspace_work_at_it()
    {
        _field.Focus();
        Type("ac");

        Tap(Key.Left);
        Assert.Equal(1, _field.CaretIndex);
        Assert.Equal("a|c", _label.Text);
        // Goes in at index 1, between a and c, and the caret moves on to 2.
        Type("b");
        Assert.Equal("abc", _field.Text);
        Assert.Equal("ab|c", _label.Text);

        Tap(Key.Left);
        Tap(Key.Left);
        Tap(Key.Left); // already at the start
        Assert.Equal(0, _field.CaretIndex);
        Tap(Key.Backspace); // nothing before the caret
        Assert.Equal("abc", _field.Text);

        Tap(Key.Right);
        // The caret is at 1, so this removes the a before it and leaves the caret at 0.
        Tap(Key.Backspace);
        Assert.Equal("bc", _field.Text);
        Assert.Equal("|bc", _label.Text);

        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Right); // already at the end
        Assert.Equal(2, _field.CaretIndex);
        // Moving the caret, even against either end, raises no change; only the three edits are
        // reported.
        Assert.Equal(["ac", "abc", "bc"], _changes);
    }

    [Fact]
    public void A_focused_field_holds_the_typing_keys_until_it_is_blurred_or_hidden()
    {
        var input = _scene.World.Input;

        _field.Focus();
        Assert.Same(_field, input.TypingOwner);
        _field.Blur();
        Assert.Null(input.TypingOwner);

        _field.Focus();
        _field.Owner.SetActive(false);
        // Hiding the field has to release the keys without a frame being run, or they would stay
        // held by a field nobody sees.
        Assert.Null(input.TypingOwner);

        _field.Owner.SetActive(true);
        Press(300, 150);
        Press(300, 350); // the other field takes it over
        Assert.Same(_other, input.TypingOwner);
    }

    /// <summary>
    /// A press takes two frames, down and then up, so the next Press starts from a released
    /// pointer.
    /// </summary>
    private void Press(float x, float y)
    {
        _scene.Frame(x, y, true);
        _scene.Frame(x, y, false);
    }

    /// <summary>
    /// Characters go in between BeginFrame and RunFrame, so the whole string arrives in one frame.
    /// UiScene.Frame cannot be used because it makes both calls itself.
    /// </summary>
    private void Type(string text)
    {
        var input = _scene.World.Input;
        input.BeginFrame();
        foreach (var c in text)
        {
            input.Type(c);
        }

        _scene.World.RunFrame(0.02f);
    }

    private void Tap(Key key)
    {
        _scene.World.Input.BeginFrame();
        _scene.World.Input.Tap(key);
        _scene.World.RunFrame(0.02f);
    }
}
