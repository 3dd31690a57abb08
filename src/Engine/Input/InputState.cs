using System.Numerics;

namespace CorridorClash.Engine.Input;

/// <summary>
/// What the devices did this frame, filled by the host before the frame runs. Pointer positions are in
/// interface units (the 1080 x 1920 reference layout), with y growing downwards.
/// <para>
/// Keys become actions through the host's <see cref="Bindings"/>; an action can also be tapped on its own (a
/// script, a test). While a text field holds the typing (<see cref="TakeTyping"/>) the keys it types with
/// (<see cref="TextKeys"/>) ask for no action: "m" typed into a name is a letter, not the sound switch.
/// </para>
/// </summary>
public sealed class InputState
{
    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _pressed = new bool[(int)Key.Count];
    private readonly bool[] _actionTapped = new bool[(int)InputAction.Count];
    private readonly List<char> _typed = new();
    private IReadOnlyList<KeyBinding> _bindings = [];

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Mouse wheel movement this frame (positive away from the user).</summary>
    public float Wheel { get; set; }

    /// <summary>Left stick or D-pad of the first gamepad, each axis in -1 .. 1, y up.</summary>
    public Vector2 Stick { get; set; }

    /// <summary>Whether the game's window has the keyboard focus (always true without a window).</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyPressed => Array.IndexOf(_pressed, true) >= 0;

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> Typed => _typed;

    /// <summary>Which keys ask for which actions; several keys may share one. Empty until the host binds them.</summary>
    public IReadOnlyList<KeyBinding> Bindings
    {
        get => _bindings;
        set => _bindings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The text field that holds the typing, or null.</summary>
    public object? TypingOwner { get; private set; }

    public bool IsDown(Key key) => _down[(int)key];

    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>True when a key bound to <paramref name="action"/> went down this frame, or it was tapped.</summary>
    public bool WasPressed(InputAction action) =>
        action is not (InputAction.None or InputAction.Count) && (_actionTapped[(int)action] || AnyBoundKey(action, _pressed));

    /// <summary>True while a key bound to <paramref name="action"/> is held.</summary>
    public bool IsDown(InputAction action) => AnyBoundKey(action, _down);

    /// <summary>Gives the typing keys to <paramref name="owner"/> (a focused text field) until it lets go.</summary>
    public void TakeTyping(object owner) => TypingOwner = owner ?? throw new ArgumentNullException(nameof(owner));

    /// <summary>Hands the typing keys back to the actions, if <paramref name="owner"/> still holds them.</summary>
    public void ReleaseTyping(object owner)
    {
        if (ReferenceEquals(TypingOwner, owner))
        {
            TypingOwner = null;
        }
    }

    /// <summary>Clears the per-frame edges; the host calls it before it feeds a new frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_actionTapped);
        _typed.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        Wheel = 0f;
    }

    public void SetKey(Key key, bool down)
    {
        if (key is Key.None or Key.Count)
        {
            return;
        }

        if (down && !_down[(int)key])
        {
            _pressed[(int)key] = true;
        }

        _down[(int)key] = down;
    }

    /// <summary>Presses and releases a key within one frame (scripts and tests).</summary>
    public void Tap(Key key)
    {
        SetKey(key, true);
        _down[(int)key] = false;
    }

    /// <summary>Asks for <paramref name="action"/> this frame without a key, so a typing field does not hold it back.</summary>
    public void Tap(InputAction action)
    {
        if (action is not (InputAction.None or InputAction.Count))
        {
            _actionTapped[(int)action] = true;
        }
    }

    public void Type(char c) => _typed.Add(c);

    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down && !PointerDown)
        {
            PointerPressedThisFrame = true;
        }
        else if (!down && PointerDown)
        {
            PointerReleasedThisFrame = true;
        }

        PointerDown = down;
    }

    private bool AnyBoundKey(InputAction action, bool[] keys)
    {
        var typing = TypingOwner is not null;
        for (var i = 0; i < _bindings.Count; i++)
        {
            var binding = _bindings[i];
            if (binding.Action == action && binding.Key is not (Key.None or Key.Count) && keys[(int)binding.Key]
                && !(typing && TextKeys.Contains(binding.Key)))
            {
                return true;
            }
        }

        return false;
    }
}
