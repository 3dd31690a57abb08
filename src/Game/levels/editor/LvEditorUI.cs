using System.Globalization;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Levels.Editor;

/// <summary>
/// The editor's controls: the level field and its load button, the file-name field and its save button, and a
/// status line. Typing a number keeps <see cref="Lv"/> within the catalogue; Enter in the level field loads like
/// the button, Enter in the file-name field saves like its button, and N (outside the fields) draws a new
/// placement of the loaded level.
/// </summary>
public sealed class LvEditorUI : Component
{
    public static readonly Color StatusColor = new(226, 236, 244);
    public static readonly Color ProblemColor = new(255, 150, 130);

    /// <summary>The level field; only digits are typed into it.</summary>
    public UiTextInput? LvInputText;

    /// <summary>Loads level <see cref="Lv"/>.</summary>
    public UiButton? LoadBtn;

    /// <summary>The level number to load.</summary>
    public int Lv = 1;

    /// <summary>The name to save the loaded level under.</summary>
    public UiTextInput? FileNameText;

    /// <summary>Saves the loaded level under the name in <see cref="FileNameText"/>.</summary>
    public UiButton? SaveBtn;

    /// <summary>What the last load, placement or save did.</summary>
    public UiLabel? StatusText;

    // The name the editor last proposed; a name the designer typed is never overwritten.
    private string _proposedName = "";

    /// <summary>
    /// The level-number check, run on every change of the level field: an empty field leaves <see cref="Lv"/> as
    /// it is; a number beyond the catalogue becomes its last level and the field shows it.
    /// </summary>
    public void CheckLevelNumber(string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        var maxLv = LevelsInfoMgr.Instance.MaxLv;
        // The field takes digits only; a number too long for an int is beyond any catalogue.
        var tooLong = !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v);
        if (tooLong || v > maxLv)
        {
            Lv = maxLv;
            if (LvInputText is not null)
            {
                LvInputText.Text = Lv.ToString(CultureInfo.InvariantCulture);
            }

            return;
        }

        // 0 is no level: the catalogue would give level 1 for it, so the editor says 1 as well.
        Lv = Math.Max(v, 1);
    }

    /// <summary>Puts <paramref name="lv"/> into the level field, checks it and loads it.</summary>
    public void LoadLevel(int lv)
    {
        var text = lv.ToString(CultureInfo.InvariantCulture);
        if (LvInputText is not null)
        {
            LvInputText.Text = text;
        }

        CheckLevelNumber(text);
        Load();
    }

    /// <summary>Forgets any swipe and loads level <see cref="Lv"/> with a new placement.</summary>
    public void Load()
    {
        var swipe = MoveDirectionController.Instance;
        if (swipe is null)
        {
            Log.Error($"there is no {nameof(MoveDirectionController)} to reset before a level is loaded");
        }
        else
        {
            swipe.Init();
        }

        var board = ScenePath.Instance;
        if (board is null)
        {
            Report($"there is no {nameof(ScenePath)} to load level {Lv} into", problem: true);
            return;
        }

        board.LoadGame(Lv);
        if (board.LastError is { } error)
        {
            Report(error, problem: true);
            return;
        }

        ProposeFileName(Lv);
        Report($"Level {Lv} loaded. N draws a new placement.", problem: false);
    }

    /// <summary>Draws the loaded level's placement again (the board is rebuilt with it).</summary>
    public void NewPlacement()
    {
        var board = ScenePath.Instance;
        if (board?.level is not { } shown)
        {
            Report("Load a level first.", problem: true);
            return;
        }

        board.LoadGame(shown.lv);
        Report(board.LastError ?? $"New placement of level {shown.lv}.", problem: board.LastError is not null);
    }

    /// <summary>Saves the loaded level under the name in the file-name field.</summary>
    public void Save()
    {
        var board = ScenePath.Instance;
        if (board is null)
        {
            Report($"there is no {nameof(ScenePath)} to save from", problem: true);
            return;
        }

        var result = board.SaveLevel(FileNameText?.Text ?? "");
        if (result.SavedPath is { } path)
        {
            Report($"Saved to {LevelSaveFile.FolderName}/{Path.GetFileName(path)}", problem: false);
        }
        else
        {
            Report("Not saved: " + result.Problem, problem: true);
        }
    }

    protected override void Start()
    {
        if (LoadBtn is not null)
        {
            LoadBtn.Clicked += Load;
        }

        if (LvInputText is not null)
        {
            LvInputText.Accepts = UiTextInput.DigitsOnly;
            LvInputText.TextChanged += CheckLevelNumber;
            LvInputText.Submitted += _ => Load();
        }

        if (SaveBtn is not null)
        {
            SaveBtn.Clicked += Save;
        }

        if (FileNameText is not null)
        {
            FileNameText.Submitted += _ => Save();
        }
    }

    protected override void Update()
    {
        // A field being typed into holds the letter keys, so N typed into a file name is a letter, not a command.
        if (World.Input.WasPressed(InputAction.Reroll))
        {
            NewPlacement();
        }
    }

    private void ProposeFileName(int lv)
    {
        if (FileNameText is null || (FileNameText.Text.Length > 0 && FileNameText.Text != _proposedName))
        {
            return;
        }

        _proposedName = "level_" + lv.ToString("000", CultureInfo.InvariantCulture);
        FileNameText.Text = _proposedName;
    }

    private void Report(string text, bool problem)
    {
        // A refused name or a broken level file is the designer's to fix, not a fault of the game.
        Log.Info("level editor: " + text);
        if (StatusText is not null)
        {
            StatusText.Text = text;
            StatusText.Color = problem ? ProblemColor : StatusColor;
        }
    }
}
