/*
 * Sends keystrokes to a focused text field and checks that the field alone reacts, while the
 * board, the camera and the swipe stay as they were. Every test starts with level 3 loaded from a
 * catalogue of forty. Keystroke runs one frame per key and asserts after it that none of the
 * listed commands was asked for, so each call is a check as well as an input.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Game.Levels.Editor;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Levels.Editor;

/// <summary>Keys typed into the editor's fields, as the window hands them over: the key goes down and its character is typed.</summary>
public sealed class EditorTypingTests : IDisposable
{
    private static readonly string[] Field = LevelTexts.OpenField(6, 5);

    // What a frame may not ask for while a field is being typed into.
    private static readonly InputAction[] Commands =
        [InputAction.Mute, InputAction.FullScreen, InputAction.Up, InputAction.Down, InputAction.Left, InputAction.Right, InputAction.Reroll];

    private readonly EditorRig _rig = new();

    public EditorTypingTests()
    {
        _rig.Levels(Enumerable.Repeat((2, 3, 15), 40).ToArray(), Enumerable.Repeat(Field, 40).ToArray());
        _rig.Open(3);
    }

    private LvEditorUI Ui => _rig.Scene.Ui;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Letters_and_arrows_typed_into_the_file_field_change_its_text_and_caret_and_nothing_else()
    {
        var board = _rig.Scene.ScenePath.level;
        var camera = _rig.Scene.Camera.CameraTrf!.Position;
        // Loading a level fills this field with a name of its own, so it is emptied to make the
        // expected text depend on the keystrokes alone.
        Ui.FileNameText!.Text = "";
        Ui.FileNameText.Focus();

        // The text grows to "mapf" with the caret at 4, and two steps left put it at 2. The n
        // gives "manpf" with the caret at 3, Up and Down leave it there, Right moves it to 4, and
        // the w gives "manpwf" with the caret at 5.
        Keystroke(Key.M, 'm');
        Keystroke(Key.None, 'a');
        Keystroke(Key.None, 'p');
        Keystroke(Key.None, 'f');
        Keystroke(Key.Left);
        Keystroke(Key.Left);
        Keystroke(Key.N, 'n');
        Keystroke(Key.Up);
        Keystroke(Key.Down);
        Keystroke(Key.Right);
        Keystroke(Key.W, 'w');

        Assert.Equal("manpwf", Ui.FileNameText.Text);
        Assert.Equal(5, Ui.FileNameText.CaretIndex);
        // A new placement makes another level object, so the same reference shows that N did not
        // reach the board.
        Assert.Same(board, _rig.Scene.ScenePath.level);
        Assert.Equal(camera, _rig.Scene.Camera.CameraTrf.Position);
        Assert.Equal(MoveDirection.None, _rig.Scene.Swipe.MoveDirection);
    }

    [Fact]
    public void The_level_field_keeps_its_arrows_and_letters_too_and_the_keys_work_again_once_it_is_left()
    {
        var board = _rig.Scene.ScenePath.level;
        Ui.LvInputText!.Text = "";
        Ui.LvInputText.Focus();

        // The 2 goes in, the m is refused, Left moves the caret before the 2, and the 1 makes
        // "12"; the n is refused as well.
        Keystroke(Key.D2, '2');
        Keystroke(Key.M, 'm');
        Keystroke(Key.Left);
        Keystroke(Key.D1, '1');
        Keystroke(Key.Right);
        Keystroke(Key.N, 'n');

        Assert.Equal("12", Ui.LvInputText.Text);
        Assert.Same(board, _rig.Scene.ScenePath.level);

        Ui.LvInputText.Blur();
        _rig.Tap(Key.M);
        Assert.True(_rig.World.Input.WasPressed(InputAction.Mute));
        _rig.Tap(Key.N);
        Assert.NotSame(board, _rig.Scene.ScenePath.level);
    }

    /// <summary>
    /// Key.None stands for a character sent without a key, and a null character for a key that
    /// types nothing, such as an arrow.
    /// </summary>
    private void Keystroke(Key key, char? typed = null)
    {
        var input = _rig.World.Input;
        input.BeginFrame();
        if (key != Key.None)
        {
            input.Tap(key);
        }

        if (typed is { } c)
        {
            input.Type(c);
        }

        _rig.World.RunFrame(0.02f);
        // The host reads its actions from the same input after the frame, as the window does.
        var asked = Commands.Where(input.WasPressed).ToList();
        Assert.Empty(asked);
    }
}
