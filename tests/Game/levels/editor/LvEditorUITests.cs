/*
 * Drives the editor's panel the way a user does, through typed text, keys and the pointer, and
 * checks the level number, the loaded board, the status line and the saved file. The constructor
 * opens the editor without loading a level, so a test that needs a board loads one first. Typed
 * characters go to the focused field, which is why Focus comes before Type.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Levels.Editor;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Levels.Editor;

public sealed class LvEditorUITests : IDisposable
{
    private static readonly string[] Field = LevelTexts.OpenField(6, 5);

    private readonly EditorRig _rig = new();

    public LvEditorUITests()
    {
        // Forty levels, all on the same map: the check only needs the catalogue's length.
        _rig.Levels(Enumerable.Repeat((2, 3, 15), 40).ToArray(), Enumerable.Repeat(Field, 40).ToArray());
        _rig.Open();
    }

    private LvEditorUI Ui => _rig.Scene.Ui;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each row holds the keystrokes, the level number they must give and the text the field must
    /// show. The last two differ for "0", where the text stays but the number is raised to 1.
    /// </summary>
    public static TheoryData<string[], int, string> Typing => new()
    {
        // Each entry is typed in a frame of its own, one keystroke after the other.
        { ["9", "9", "9"], 40, "40" }, // 99 is past the last level, and so is 409
        { ["999"], 40, "40" },
        { ["4", "0"], 40, "40" },
        { ["4", "1"], 40, "40" },
        { ["2", "3"], 23, "23" },
        { ["7"], 7, "7" },
        { ["x7y"], 7, "7" }, // only digits get into the field
        { ["0"], 1, "0" }, // no level 0: the catalogue would give level 1 for it
        { ["999999"], 40, "40" },
    };

    [Theory]
    [MemberData(nameof(Typing))]
    public void TheLevelNumberStaysWithinTheCatalogue(string[] keystrokes, int lv, string shown)
    {
        Ui.LvInputText!.Focus();
        foreach (var text in keystrokes)
        {
            _rig.Type(text);
        }

        Assert.Equal(lv, Ui.Lv);
        Assert.Equal(shown, Ui.LvInputText.Text);
    }

    [Fact]
    public void ClearingTheFieldLeavesTheLevelNumberAsItWas()
    {
        Ui.LvInputText!.Focus();
        _rig.Type("23");
        // An empty text holds no number to take over, so the 23 from before has to remain.
        Ui.LvInputText.Text = "";

        Assert.Equal(23, Ui.Lv);
        Assert.Equal("", Ui.LvInputText.Text);
    }

    [Fact]
    public void EnterInTheLevelFieldLoadsTheLevelAndForgetsTheSwipe()
    {
        Ui.LvInputText!.Focus();
        _rig.Type("12");
        _rig.Tap(Key.Enter);

        var board = _rig.Scene.ScenePath;
        Assert.Equal(12, board.level?.lv);
        // The swipe is read through the shared controller instance, where a direction left over
        // from before the load would show.
        Assert.Equal(MoveDirection.None, MoveDirectionController.Instance!.MoveDirection);
        Assert.Equal("level_012", Ui.FileNameText!.Text);
        Assert.Equal("Level 12 loaded. N draws a new placement.", Ui.StatusText!.Text);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void TheLoadButtonLoadsTheLevelInTheField()
    {
        Ui.LvInputText!.Focus();
        _rig.Type("5");
        var centre = Ui.LoadBtn!.GetComponent<UiRect>()!.CanvasRect.Center;
        // A click takes two frames, a press and a release at the same point over the button.
        _rig.Pointer(centre, down: true);
        _rig.Pointer(centre, down: false);

        Assert.Equal(5, _rig.Scene.ScenePath.level?.lv);
    }

    [Fact]
    public void NDrawsANewPlacementOfTheLoadedLevelButIsALetterInTheFileField()
    {
        Ui.LoadLevel(3);
        var first = _rig.Scene.ScenePath.level;

        _rig.Tap(Key.N);
        var second = _rig.Scene.ScenePath.level;
        Assert.NotSame(first, second);
        Assert.Equal(3, second!.lv);

        Ui.FileNameText!.Focus();
        // The frame is put together by hand because Type and Tap each run a frame of their own,
        // while here the character and its key must arrive in the same one.
        _rig.World.Input.BeginFrame();
        _rig.World.Input.Type('n');
        _rig.World.Input.Tap(Key.N);
        _rig.World.RunFrame(0.02f);

        Assert.Same(second, _rig.Scene.ScenePath.level);
        // Loading level 3 had put "level_003" into the field, and the letter is added at its end.
        Assert.Equal("level_003n", Ui.FileNameText.Text);
    }

    [Fact]
    public void EnterInTheFileFieldSavesUnderTheTypedName()
    {
        Ui.LoadLevel(2);
        // The name filled in by the load is removed first, or "draft" would be added to it.
        Ui.FileNameText!.Text = "";
        Ui.FileNameText.Focus();
        _rig.Type("draft");
        _rig.Tap(Key.Enter);

        Assert.True(File.Exists(Path.Combine(_rig.DataFolder, "levels", "draft.json")));
        Assert.Equal("Saved to levels/draft.json", Ui.StatusText!.Text);
    }

    [Fact]
    public void ARefusedNameIsShownAndNothingIsWritten()
    {
        Ui.LoadLevel(2);
        Ui.FileNameText!.Text = "../draft";
        Ui.Save();

        Assert.Equal("Not saved: the file name contains a folder separator", Ui.StatusText!.Text);
        Assert.Equal(LvEditorUI.ProblemColor, Ui.StatusText.Color);
        // The refusal comes before any folder is made, so the levels folder must not exist either.
        Assert.False(Directory.Exists(Path.Combine(_rig.DataFolder, "levels")));
    }
}
