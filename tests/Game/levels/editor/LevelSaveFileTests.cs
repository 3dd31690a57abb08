/*
 * Saves the loaded board through ScenePath.SaveLevel and checks both the returned result and what
 * is on the disk. Each test has a rig with its own temporary data folder and level 1 loaded, and
 * nothing is written there before the test acts. Failures are expected as a result with Saved
 * false and a Problem text, not as exceptions, and must leave the disk as it was.
 */
using CorridorClash.Engine.Json;
using CorridorClash.Game.Levels.Editor;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Tests.Game.Levels.Editor;

public sealed class LevelSaveFileTests : IDisposable
{
    private readonly EditorRig _rig = new();

    public LevelSaveFileTests()
    {
        _rig.Levels([(3, 4, 18)], LevelTexts.OpenField(9, 8));
        _rig.Open(1);
    }

    private ScenePath Board => _rig.Scene.ScenePath;

    private string LevelsFolder => Path.Combine(_rig.DataFolder, LevelSaveFile.FolderName);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ASavedLevelReadsBackAsTheSameRecord()
    {
        var saved = Board.SaveLevel("round_trip");

        Assert.True(saved.Saved, saved.Problem);
        Assert.Equal(Path.Combine(LevelsFolder, "round_trip.json"), saved.SavedPath);
        var back = JsonRecords.FromJson<Level>(File.ReadAllText(saved.SavedPath!));
        var level = Board.level!;
        Assert.Equal(
            (level.lv, level.map_id, level.safe_time_s, level.player_coor),
            (back.lv, back.map_id, back.safe_time_s, back.player_coor));
        // The elements are compared as tuples of their fields, by value and in order, since the
        // objects read back are new ones.
        Assert.Equal(
            level.elements.Select(e => (e.ElementType, e.Coordinate, e.Value)),
            back.elements.Select(e => (e.ElementType, e.Coordinate, e.Value)));
        // The 9 x 8 field has 72 path cells with one element each; the count also rules out two
        // empty lists passing as equal.
        Assert.Equal(72, back.elements.Count);
    }

    [Fact]
    public void ASaveLeavesOnlyTheFileBehindAndASecondSaveReplacesIt()
    {
        Board.SaveLevel("draft");
        var first = File.ReadAllText(Path.Combine(LevelsFolder, "draft.json"));
        // Loading again draws another placement from the same running random source, so the second
        // save has different content to write.
        Board.LoadGame(1);
        Board.SaveLevel("draft.json");

        // "draft" and "draft.json" must lead to the same file, and a leftover working file would
        // show up in this list.
        Assert.Equal(["draft.json"], Directory.GetFiles(LevelsFolder).Select(Path.GetFileName));
        var second = File.ReadAllText(Path.Combine(LevelsFolder, "draft.json"));
        Assert.NotEqual(first, second);
        Assert.Equal(JsonRecords.ToJson(Board.level), second);
    }

    [Fact]
    public void ALevelsFolderThatIsALinkIsRefusedAndNothingIsWrittenWhereItPoints()
    {
        var elsewhere = Path.Combine(_rig.DataFolder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        // The link has to be in place before the first save, while the levels folder does not
        // exist yet.
        Directory.CreateSymbolicLink(LevelsFolder, elsewhere);

        var saved = Board.SaveLevel("linked");

        Assert.False(saved.Saved);
        Assert.Contains("is a link", saved.Problem);
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("/escape")]
    [InlineData("..")]
    [InlineData("")]
    public void ARefusedNameWritesNothingAnywhere(string name)
    {
        var result = Board.SaveLevel(name);

        Assert.False(result.Saved);
        Assert.Null(result.SavedPath);
        Assert.NotNull(result.Problem);
        // The data folder must stay empty, so a refused name may not even create the levels
        // folder.
        Assert.Empty(Directory.GetFileSystemEntries(_rig.DataFolder));
        // Joined to the data folder itself, "../escape" would land in its parent, which the check
        // above does not see.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_rig.DataFolder)!, "escape.json")));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReportedNotThrown()
    {
        // A file where the levels folder should be.
        File.WriteAllText(LevelsFolder, "in the way");

        var result = Board.SaveLevel("blocked");

        Assert.False(result.Saved);
        // Only the start is compared; the rest of the message is left open.
        Assert.StartsWith("blocked.json could not be written: ", result.Problem);
        Assert.Equal("in the way", File.ReadAllText(LevelsFolder));
    }
}
