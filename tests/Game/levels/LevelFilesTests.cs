/*
 * Checks the size limit on level files at its exact edge, and what a file beyond it does to the
 * catalogue and to a level start.
 */
using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Levels;

public sealed class LevelFilesTests : IDisposable
{
    private readonly LevelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(LevelFiles.CataloguePath, 0)]
    [InlineData(LevelFiles.CataloguePath, 1)]
    [InlineData(LevelFiles.MapFolder + "m1", 0)]
    [InlineData(LevelFiles.MapFolder + "m1", 1)]
    public void AFileLongerThanAnyLevelIsRefusedNamingItsLength(string path, int over)
    {
        // Valid JSON padded with blanks, so only the length can be at fault.
        var body = path == LevelFiles.CataloguePath ? LevelTexts.Catalogue((3, 0, 10)) : LevelTexts.Map("0110");
        // The text is plain ASCII, so its length in characters is also its length in bytes:
        // exactly the limit for 0, one byte past it for 1.
        _rig.Files[path] = body.PadRight(LevelFiles.MaxFileBytes + over);

        if (over == 0)
        {
            Assert.Equal(LevelFiles.MaxFileBytes, LevelFiles.Load(path).Length);
            return;
        }

        var error = Assert.Throws<LevelDataException>(() => LevelFiles.Load(path));
        Assert.Equal(path, error.File);
        Assert.StartsWith($"{path}: the file could not be read: ", error.Message);
        Assert.EndsWith($"it holds more than {LevelFiles.MaxFileBytes} bytes", error.Message);
    }

    [Fact]
    public void AHugeCatalogueLeavesNoLevelsAndAHugeMapStopsOnlyItsLevel()
    {
        _rig.Levels([(3, 0, 10), (3, 0, 10)], ["0110"], ["0110"]);
        // Half the limit in cells is enough, because each cell takes a digit and a comma in the
        // file.
        _rig.Files[LevelFiles.MapFolder + "m2"] = LevelTexts.Map(new string('1', LevelFiles.MaxFileBytes / 2));

        // The broken level is played first, so the good one after it also shows that LastError is
        // cleared.
        _rig.Scene.LevelManager.PlayLv(2);
        Assert.Contains("Data/LevelMaps/m2: the file could not be read: ", _rig.Scene.LevelManager.LastError);
        _rig.Scene.LevelManager.PlayLv(1);
        Assert.Null(_rig.Scene.LevelManager.LastError);

        // This catalogue would hold no levels even if it were read, so only the LoadError text
        // proves that the length stopped it.
        _rig.Files[LevelFiles.CataloguePath] = "{ \"Infos\": [" + string.Concat(Enumerable.Repeat(" ", LevelFiles.MaxFileBytes)) + "] }";
        LevelsInfoMgr.Instance.Init();
        Assert.Equal(0, LevelsInfoMgr.Instance.MaxLv);
        Assert.StartsWith("Data/LevelInfo: the file could not be read: ", LevelsInfoMgr.Instance.LoadError);
    }
}
