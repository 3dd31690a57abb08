using CorridorClash.Engine.Input;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// A one-line text field. A press on its node (or on anything below it) gives it the keyboard focus and a press
/// anywhere else takes the focus away, so of several fields only the one last pressed listens. While focused it
/// inserts the frame's typed characters that <see cref="Accepts"/> lets through at the caret, up to
/// <see cref="MaxLength"/>; Left and Right move the caret, Backspace deletes the character before it and Enter
/// raises <see cref="Submitted"/>. The text is shown in <see cref="Label"/>, with the caret in it while the field
/// has the focus. A focused field holds the world's typing keys, so they ask for no action meanwhile.
/// </summary>
public sealed class UiTextInput : Component
{
    /// <summary>Drawn after the text while the field is focused.</summary>
    public const char Caret = '|';

    private string _text = "";
    private int _caret;

    /// <summary>The label that shows the text; a left-aligned one keeps the text still as the caret comes and goes.</summary>
    public UiLabel? Label { get; set; }

    /// <summary>Which typed characters the field takes; null takes every character that is not a control character.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Characters the field holds at most; typing beyond it is ignored.</summary>
    public int MaxLength { get; set; } = 64;

    /// <summary>Whether typing goes to this field.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Where typing goes: the number of characters before the caret.</summary>
    public int CaretIndex => _caret;

    /// <summary>
    /// The field's text. Setting it from code is a change like typing: <see cref="TextChanged"/> is raised when
    /// the value differs. It is not filtered or cut to <see cref="MaxLength"/>.
    /// </summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal))
            {
                return;
            }

            _text = value;
            _caret = value.Length;
            Show();
            TextChanged?.Invoke(_text);
        }
    }

    /// <summary>Raised with the new text after every change.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Raised with the text when Enter is pressed while the field is focused.</summary>
    public event Action<string>? Submitted;

    /// <summary>A filter for <see cref="Accepts"/> that lets only the digits 0 to 9 through.</summary>
    public static bool DigitsOnly(char c) => char.IsAsciiDigit(c);

    /// <summary>Gives the field the keyboard focus.</summary>
    public void Focus()
    {
        IsFocused = true;
        World.Input.TakeTyping(this);
        Show();
    }

    /// <summary>Takes the keyboard focus away.</summary>
    public void Blur()
    {
        IsFocused = false;
        World.Input.ReleaseTyping(this);
        Show();
    }

    protected internal override void Start() => Show();

    protected internal override void Update()
    {
        var input = World.Input;
        if (input.PointerPressedThisFrame)
        {
            if (IsOnThisField(World.UiEvents.PointerTarget))
            {
                Focus();
            }
            else
            {
                Blur();
            }
        }

        if (!IsFocused)
        {
            return;
        }

        var text = _text;
        var caret = _caret;
        foreach (var c in input.Typed)
        {
            if (text.Length < MaxLength && (Accepts?.Invoke(c) ?? !char.IsControl(c)))
            {
                text = text.Insert(caret, c.ToString());
                caret++;
            }
        }

        if (input.WasPressed(Key.Backspace) && caret > 0)
        {
            text = text.Remove(caret - 1, 1);
            caret--;
        }

        if (input.WasPressed(Key.Left))
        {
            caret = Math.Max(0, caret - 1);
        }

        if (input.WasPressed(Key.Right))
        {
            caret = Math.Min(text.Length, caret + 1);
        }

        Text = text;
        // A listener that rewrote the text has put the caret at its end; otherwise it stays where the keys left it.
        if (caret != _caret && string.Equals(_text, text, StringComparison.Ordinal))
        {
            _caret = caret;
            Show();
        }

        if (input.WasPressed(Key.Enter))
        {
            Submitted?.Invoke(_text);
        }
    }

    protected internal override void OnDisable()
    {
        // A hidden field must not keep taking the keys.
        IsFocused = false;
        World.Input.ReleaseTyping(this);
        Show();
    }

    private bool IsOnThisField(SceneObject? hit)
    {
        for (var node = hit?.Transform; node is not null; node = node.Parent)
        {
            if (node == Transform)
            {
                return true;
            }
        }

        return false;
    }

    private void Show()
    {
        if (Label is not null)
        {
            Label.Text = IsFocused ? _text.Insert(_caret, Caret.ToString()) : _text;
        }
    }
}
