
/*
 * Each test builds its own rig with one requirement missing and compares the exact reason
 * SaveLevel returns. The name "x" is a valid one, so it cannot be the cause of the refusal.
 */
namespace CorridorClash.Tests.Game.Levels.Editor;

/// <summary>What the editor's save needs before it writes anything: a loaded level and a data folder.</summary>
public sealed class SaveLevelGuardTests
{
    [Fact]
    public void WithoutALoadedLevelNothingIsSaved()
    {
        using var rig = new EditorRig();
        rig.Levels([(1, 0, 10)], LevelTexts.OpenField(3, 3));
        var scene = rig.Open();

        Assert.Equal("there is no level loaded to save", scene.ScenePath.SaveLevel("x").Problem);
        Assert.Empty(Directory.GetFileSystemEntries(rig.DataFolder));
    }

    [Fact]
    public void WithoutADataFolderNothingIsSaved()
    {
        using var rig = new EditorRig(withDataFolder: false);
        rig.Levels([(1, 0, 10)], LevelTexts.OpenField(3, 3));
        var scene = rig.Open(1);

        // Confirms that a level is loaded, which leaves the data folder as the missing part.
        Assert.NotNull(scene.ScenePath.level);
        Assert.Equal("the game has no data folder to save into", scene.ScenePath.SaveLevel("x").Problem);
    }
}
