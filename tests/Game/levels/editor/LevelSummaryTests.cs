using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Editor;

namespace CorridorClash.Tests.Game.Levels.Editor;

public sealed class LevelSummaryTests : IDisposable
{
    // A T of five cells in a 5 x 4 grid, with dead ends at (1, 1), (3, 1) and (2, 3).
    private static readonly string[] Tee = ["00000", "01110", "00100", "00100"];

    private readonly EditorRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheSummaryNamesTheLevelTheGridThePlacementAndTheDeadEnds()
    {
        _rig.Levels([(3, 1, 12)], Tee);
        // Birth on (2, 3), the fourth cell column by column; the run goes up to (2, 1), right to (3, 1), jumps back
        // and meets the enemy on (1, 1), its 4th new cell, with a power of 3 + 3 buffs = 6: drawn from 5 ..< 6.
        LevelRandom.Source = ScriptedRandom.ThenLowest(3).Range;
        var scene = _rig.Open(1);

        var lines = scene.Ui.Owner.GetComponentInChildren<LvEditorInfo>()!.InfoText!.Text.Split('\n');
        Assert.Equal(
        [
            "Level 1   map m1   safe time 12 s",
            "Grid 5 x 4, path 3 x 3: 5 path cells",
            "Player at (2,3), power 3; placed in 1 attempt",
            "1 enemy, powers: 5",
            "3 buffs",
            "3 dead ends: (1,1) (2,3) (3,1)",
        ], lines);
    }

    [Fact]
    public void BeforeAnyLoadTheSummarySaysSo()
    {
        _rig.Levels([(3, 1, 12)], Tee);
        var scene = _rig.Open();

        Assert.Equal(LevelSummary.NothingLoaded, LevelSummary.Describe(scene.ScenePath, scene.SceneElements));
        Assert.Equal(LevelSummary.NothingLoaded, scene.Ui.Owner.GetComponentInChildren<LvEditorInfo>()!.InfoText!.Text);
    }
}
