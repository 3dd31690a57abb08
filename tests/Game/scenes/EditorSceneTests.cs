/*
 * Opens the level editor scene through `EditorRig` on two small levels and checks what it loads
 * and marks on the board. The constructor registers the levels before any test calls `Open`, which
 * takes the level number counted from 1. The tests then read the scene's content and the
 * `EditorBoardMarks` root, whose labels and rings have to follow the level being shown.
 */
using CorridorClash.Engine.Rendering;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;
using CorridorClash.Tests.Game.Levels;
using CorridorClash.Tests.Game.Levels.Editor;

namespace CorridorClash.Tests.Game.Scenes;

public sealed class EditorSceneTests : IDisposable
{
    // A T with dead ends at (1, 1), (2, 3) and (3, 1), and a second level on a hook with two.
    private static readonly string[] Tee = ["00000", "01110", "00100", "00100"];
    private static readonly string[] Hook = ["0000000", "0111110", "0000010", "0000010", "0000010"];

    private readonly EditorRig _rig = new();

    public EditorSceneTests()
    {
        // Entries and grids pair up by position. The 5 in the first entry is the number the
        // player's label must show in level 1.
        _rig.Levels([(5, 0, 10), (2, 1, 10)], Tee, Hook);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OpeningWithALevelLoadsTheCatalogueAndThatLevelWithoutAnyLevelPlay()
    {
        var scene = _rig.Open(2);

        Assert.Equal(2, LevelsInfoMgr.Instance.MaxLv);
        Assert.Equal(("2", 2), (scene.Ui.LvInputText!.Text, scene.ScenePath.level!.lv));
        // No play or level manager may exist in the editor. The swipe controller is registered as
        // the instance, yet its object stays inactive.
        Assert.Null(PlayManager.Instance);
        Assert.Null(LevelManager.Instance);
        Assert.Same(scene.Swipe, MoveDirectionController.Instance);
        Assert.False(scene.Swipe.Owner.ActiveSelf);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void EveryRoleShowsItsPowerAndEveryDeadEndARing()
    {
        var scene = _rig.Open(1);
        var marks = _rig.World.FindRoot(nameof(EditorBoardMarks))!.GetComponent<EditorBoardMarks>()!;

        var roles = LevelRig.Active(scene.SceneElements.ElementsContent).Where(o => o.GetComponent<RoleBase>() is not null).ToList();
        var player = Assert.Single(roles);
        Assert.Equal("5", player.Transform.Find(EditorBoardMarks.LabelName)!.Owner.GetComponent<WorldLabel>()!.Text);
        // The sequences are compared in order, so the rings must come as listed, by column. Their
        // height is set to 0 first because only the cell matters here.
        Assert.Equal(
            [ScenePathManager.CellPosition(1, 1), ScenePathManager.CellPosition(2, 3), ScenePathManager.CellPosition(3, 1)],
            LevelRig.Active(marks.MarkContent).Select(r => r.Transform.LocalPosition with { Y = 0f }));

        scene.Ui.LoadLevel(2);
        // A frame is run after the switch, before roles and marks are read again.
        _rig.Frame();

        var enemy = LevelRig.Active(scene.SceneElements.ElementsContent).Single(o => o.GetComponent<AiRole>() is not null);
        Assert.Equal(
            enemy.GetComponent<AiRole>()!.EnemyNumber.ToString(),
            enemy.Transform.Find(EditorBoardMarks.LabelName)!.Owner.GetComponent<WorldLabel>()!.Text);
        // The hook's path ends at (1, 1) and (5, 4); its corner at (5, 1) has two neighbours and
        // gets no ring. Dropping from three to two also shows that the first level's rings are no
        // longer active.
        Assert.Equal(2, LevelRig.Active(marks.MarkContent).Count);
    }
}
