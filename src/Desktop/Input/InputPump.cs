/*
 * Polls raylib once per frame and passes the result to the engine's InputState. Feed gathers
 * keyboard and gamepad buttons into two scratch arrays indexed by Key, cleared on each call, then
 * reports every key from them, so several devices can drive one key. Characters, pointer, wheel
 * and stick follow. Both press queues are drained, so a later reader in the same frame finds them
 * empty.
 */
using System.Numerics;
using System.Text;
using CorridorClash.Desktop.Layout;
using CorridorClash.Engine.Input;
using Raylib_cs;

namespace CorridorClash.Desktop.Input;

/// <summary>
/// Copies what the mouse, keyboard and first gamepad did since the last frame into the world's input:
/// the pointer in reference units (left button = pointer down), the mapped keys, typed characters, the
/// wheel and the stick.
/// </summary>
public sealed class InputPump
{
    private const int Gamepad = 0;

    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _tapped = new bool[(int)Key.Count];

    public void Feed(InputState input, in PortraitLayout layout)
    {
        input.BeginFrame();
        input.WindowFocused = Raylib.IsWindowFocused();
        Array.Clear(_down);
        Array.Clear(_tapped);

        var bindings = KeyMap.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (Raylib.IsKeyDown(bindings[i].Device))
            {
                // Only ever set to true: with Enter held and KpEnter up, the later binding must
                // not clear the slot they share.
                _down[(int)bindings[i].Game] = true;
            }
        }

        // A key pressed and released between two frames never reads as down; the press queue still has it.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // Unmapped keys land in the Key.None slot, which the reporting loop below skips.
            _tapped[(int)KeyMap.Lookup((KeyboardKey)code)] = true;
        }

        // Stays zero without a gamepad, so unplugging one in mid-tilt leaves no stale value.
        var stick = Vector2.Zero;
        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            _down[(int)Key.Escape] |= Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.MiddleRight);
            _down[(int)Key.Enter] |= Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown);
            stick = StickShaping.Combine(
                Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceUp),
                Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceDown),
                Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceLeft),
                Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceRight),
                Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
                Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        }

        for (var k = (int)Key.None + 1; k < (int)Key.Count; k++)
        {
            input.SetKey((Key)k, _down[k]);
            // A key still held is already reported by SetKey; Tap is for one that went down and up
            // between frames.
            if (_tapped[k] && !_down[k])
            {
                input.Tap((Key)k);
            }
        }

        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            TypeCodepoint(input, codepoint);
        }

        input.SetPointer(layout.ToReference(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.Wheel = Raylib.GetMouseWheelMove();
        input.Stick = stick;
    }

    private static void TypeCodepoint(InputState input, int codepoint)
    {
        // Surrogates and values above 0x10FFFF do not form a rune and are dropped.
        if (!Rune.TryCreate(codepoint, out var rune))
        {
            return;
        }

        // UTF-16 needs at most two units: U+1F600 is typed as D83D, then DE00.
        Span<char> units = stackalloc char[2];
        var count = rune.EncodeToUtf16(units);
        for (var i = 0; i < count; i++)
        {
            input.Type(units[i]);
        }
    }
}
