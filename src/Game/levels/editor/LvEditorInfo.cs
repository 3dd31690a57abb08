using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels.Editor;

/// <summary>Shows the <see cref="LevelSummary"/> of the editor's level, written anew after each load.</summary>
public sealed class LvEditorInfo : Component
{
    /// <summary>The label the summary goes to.</summary>
    public UiLabel? InfoText;

    private Level? _shown;
    private bool _once;

    protected override void LateUpdate()
    {
        var board = ScenePath.Instance;
        var placement = SceneElements.Instance;
        if (InfoText is null || board is null || placement is null)
        {
            return;
        }

        // Every load makes a new record, so the reference tells when the text is out of date.
        if (_once && ReferenceEquals(board.level, _shown))
        {
            return;
        }

        _once = true;
        _shown = board.level;
        InfoText.Text = LevelSummary.Describe(board, placement);
    }
}
