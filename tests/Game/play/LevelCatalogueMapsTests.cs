/*
 * Loads the level catalogue and single maps through LevelCatalogueMaps, with the files held in
 * memory and served by the world's resource provider. LoadCatalogue has to come before
 * LoadLevelMap, since the catalogue names the map of each level. Errors are collected by the log
 * capture.
 */
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Game.Levels;

namespace CorridorClash.Tests.Game.Play;

public sealed class LevelCatalogueMapsTests : IDisposable
{
    private readonly World _world = new();
    private readonly LogCapture _log = new();
    private readonly LevelFileSet _files = new();

    public LevelCatalogueMapsTests()
    {
        _world.Services.Set<IResourceProvider>(_files);
    }

    public void Dispose()
    {
        _world.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void TheTestScenesPathIsFoundOnTheMapOfTheCataloguesLevel()
    {
        var rows = new[] { "000000", "011110", "010010", "011110", "000000" };
        // The same row is repeated so that TestLevel is the last level, and its map is renamed to
        // show that the name comes from the catalogue.
        _files[LevelFiles.CataloguePath] = LevelTexts.Catalogue(Enumerable.Repeat((3, 1, 20), AStarTest.TestLevel).ToArray())
            .Replace($"\"m{AStarTest.TestLevel}\"", "\"loop\"");
        _files[LevelFiles.MapFolder + "loop"] = LevelTexts.Map(rows);
        var source = new LevelCatalogueMaps();

        Assert.Equal(0, LevelsInfoMgr.Instance.MaxLv);
        source.LoadCatalogue();
        var map = source.LoadLevelMap(AStarTest.TestLevel);

        Assert.Equal(AStarTest.TestLevel, LevelsInfoMgr.Instance.MaxLv);
        Assert.Equal((6, 5), (map.XLen, map.YLen));
        // X is the column and Y the row: row 2 is "010010", with 1 at column 4 and 0 at column 2.
        Assert.True(map.IsPath(4, 2));
        Assert.False(map.IsPath(2, 2));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ALevelWhoseMapCannotBeReadIsLoggedAndGivesAnEmptyGrid()
    {
        // The catalogue names map m1, but no such file is added.
        _files[LevelFiles.CataloguePath] = LevelTexts.Catalogue((3, 1, 20));
        var source = new LevelCatalogueMaps();
        source.LoadCatalogue();

        var map = source.LoadLevelMap(1);

        Assert.Equal((0, 0), (map.XLen, map.YLen));
        Assert.Contains("Data/LevelMaps/m1", Assert.Single(_log.Errors));
    }
}
