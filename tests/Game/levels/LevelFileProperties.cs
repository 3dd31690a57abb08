using System.Text;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Game.Levels;

/// <summary>
/// What must hold for any catalogue or map file, sound or damaged, shared by the fuzzers and the regression
/// fixtures: each reader gives a record the game can use or throws <see cref="LevelDataException"/> naming the
/// file, and a level start either builds a level that can be won or says which file stopped it. Never another
/// exception, never a hang.
/// </summary>
/// <param name="builds">How many times a level start builds the level, each with a fresh draw.</param>
internal sealed class LevelFileProperties(LevelRig rig, int builds = 3)
{
    public const string MapPath = LevelFiles.MapFolder + "m1";

    public void MapLoadsOrIsRefused(byte[] content)
    {
        rig.Files[MapPath] = Text(content);
        var manager = new MapManager();

        var thrown = FileFuzzing.RunBounded(() => manager.LoadMap("m1"), "loading the map");

        if (thrown is null)
        {
            AssertSound(manager.MapInfo!);
        }
        else
        {
            AssertNamesFile(thrown, MapPath);
            Assert.Null(manager.MapInfo);
        }
    }

    public void CatalogueLoadsOrIsRefused(byte[] content)
    {
        rig.Files[LevelFiles.CataloguePath] = Text(content);
        var errorsBefore = rig.Errors.Count;

        var thrown = FileFuzzing.RunBounded(LevelsInfoMgr.Instance.Init, "loading the catalogue");

        Assert.Null(thrown);
        var levels = LevelsInfoMgr.Instance;
        if (levels.MaxLv > 0)
        {
            Assert.Null(levels.LoadError);
            Assert.All(levels.LevelsInfo.Infos, Assert.NotNull);
            Assert.Same(levels.LevelsInfo.Infos[^1], levels.GetLevelInfo(int.MaxValue));
        }
        else
        {
            Assert.StartsWith(LevelFiles.CataloguePath + ": ", levels.LoadError);
            Assert.Equal(errorsBefore + 1, rig.Errors.Count);
            AssertNamesFile(Assert.Throws<LevelDataException>(() => levels.GetLevelInfo(1)), LevelFiles.CataloguePath);
        }
    }

    /// <summary>Level 1 of a sound catalogue, on <paramref name="content"/> as its map.</summary>
    public void LevelStartsOnMap(byte[] content)
    {
        rig.Files[LevelFiles.CataloguePath] = SeedFiles.Catalogues[0];
        LevelsInfoMgr.Instance.Init();
        rig.Files[MapPath] = Text(content);
        LevelStartsOrSaysWhy();
    }

    /// <summary>Level 1 of <paramref name="content"/> as the catalogue, on a sound map.</summary>
    public void LevelStartsOnCatalogue(byte[] content)
    {
        rig.Files[MapPath] = SeedFiles.Maps[0];
        foreach (var (id, map) in SeedFiles.ShippedMaps)
        {
            rig.Files[LevelFiles.MapFolder + id] = map;
        }

        rig.Files[LevelFiles.CataloguePath] = Text(content);
        LevelsInfoMgr.Instance.Init();
        LevelStartsOrSaysWhy();
    }

    // Several builds, so that several birth cells and placements are drawn: a fault may hide from one draw.
    private void LevelStartsOrSaysWhy()
    {
        for (var build = 0; build < builds; build++)
        {
            LevelBuildsOrSaysWhy();
            // As in the game, a frame passes before the next build: the last level's objects are destroyed at
            // its end, and would otherwise pile up over thousands of cases.
            rig.World.RunFrame(0.02f);
        }
    }

    private void LevelBuildsOrSaysWhy()
    {
        var level = rig.Scene.LevelManager;
        var thrown = FileFuzzing.RunBounded(() => level.PlayLv(1), "building level 1");

        Assert.Null(thrown);
        if (level.LastError is { } error)
        {
            Assert.StartsWith("Level 1", error);
            // A placement that cannot be drawn is the map's and the row's fault together: it names the map.
            Assert.True(error.Contains(LevelFiles.CataloguePath) || error.Contains(LevelFiles.MapFolder)
                        || error.Contains("(map \""), $"the error names no level file: {error}");
            Assert.Equal(0, level.EnemyCount);
        }
        else
        {
            // The level is won by killing enemy_num enemies: every one of them must stand on the board.
            var info = LevelsInfoMgr.Instance.GetLevelInfo(1);
            Assert.Equal(info.enemy_num, level.EnemyCount);
            Assert.Equal(info.enemy_num, rig.Scene.EnemysMgr.Enemys.Count);
            Assert.True(level.MapArray.XLen > 0 && level.MapArray.YLen > 0);
        }
    }

    private static void AssertSound(MapInfo map)
    {
        var grid = map.MapArray!;
        Assert.True(map.XLen > 0 && map.YLen > 0, $"a loaded map of {map.XLen} x {map.YLen}");
        Assert.Equal((map.XLen, map.YLen), (grid.XLen, grid.YLen));
        Assert.Equal(map.XLen * map.YLen, map.Units.Count);
        Assert.Contains(Enumerable.Range(0, grid.XLen), x => Enumerable.Range(0, grid.YLen).Any(y => grid.IsPath(x, y)));
    }

    private static void AssertNamesFile(Exception thrown, string file)
    {
        var error = Assert.IsType<LevelDataException>(thrown);
        Assert.Equal(file, error.File);
        Assert.StartsWith(file + ": ", error.Message);
    }

    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
