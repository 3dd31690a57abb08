using System.Numerics;

namespace CorridorClash.Engine.Input;

/// <summary>
/// What the devices did this frame, filled by the host before the frame runs. Pointer positions are in
/// interface units (the 1080 x 1920 reference layout), with y growing downwards.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _pressed = new bool[(int)Key.Count];
    private readonly List<char> _typed = new();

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

    public bool IsDown(Key key) => _down[(int)key];

    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>Clears the per-frame edges; the host calls it before it feeds a new frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(_pressed);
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
}
