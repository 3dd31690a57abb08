using System.Text;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Game.Levels;

/// <summary>
/// Damaged catalogue and map files, drawn by FsCheck from valid ones: each reader either gives a record the game
/// can use or throws <see cref="LevelDataException"/> naming the file, and a level start on them either builds
/// the level or says which file stopped it. Never another exception, never a hang.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LevelFileFuzzTests : IDisposable
{
    private const string MapPath = LevelFiles.MapFolder + "m1";

    private readonly LevelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AMutatedMapLoadsAsASoundGridOrIsRefusedNamingTheFile() =>
        FileFuzzing.Check(file =>
        {
            _rig.Files[MapPath] = Text(file.Apply(SeedFiles.Maps));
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
        });

    [Fact]
    public void AMutatedCatalogueLoadsItsRowsOrLeavesNoneAndSaysWhy() =>
        FileFuzzing.Check(file =>
        {
            _rig.Files[LevelFiles.CataloguePath] = Text(file.Apply(SeedFiles.Catalogues));
            var errorsBefore = _rig.Errors.Count;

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
                Assert.Equal(errorsBefore + 1, _rig.Errors.Count);
                AssertNamesFile(Assert.Throws<LevelDataException>(() => levels.GetLevelInfo(1)), LevelFiles.CataloguePath);
            }
        });

    [Fact]
    public void ALevelStartOnAMutatedMapBuildsTheLevelOrSaysWhichFileStoppedIt()
    {
        _rig.Files[LevelFiles.CataloguePath] = SeedFiles.Catalogues[0];
        LevelsInfoMgr.Instance.Init();
        FileFuzzing.Check(file => StartLevel(MapPath, file.Apply(SeedFiles.Maps)));
    }

    [Fact]
    public void ALevelStartOnAMutatedCatalogueBuildsTheLevelOrSaysWhichFileStoppedIt()
    {
        _rig.Files[MapPath] = SeedFiles.Maps[0];
        FileFuzzing.Check(file =>
        {
            _rig.Files[LevelFiles.CataloguePath] = Text(file.Apply(SeedFiles.Catalogues));
            LevelsInfoMgr.Instance.Init();
            StartLevel(LevelFiles.CataloguePath, null);
        });
    }

    private void StartLevel(string mutatedFile, byte[]? content)
    {
        if (content is not null)
        {
            _rig.Files[mutatedFile] = Text(content);
        }

        var level = _rig.Scene.LevelManager;
        var thrown = FileFuzzing.RunBounded(() => level.PlayLv(1), "building level 1");

        Assert.Null(thrown);
        if (level.LastError is { } error)
        {
            Assert.Contains("Level 1", error);
            // A placement that cannot be drawn is the map's and the row's fault together: it names the map.
            Assert.True(error.Contains(LevelFiles.CataloguePath) || error.Contains(LevelFiles.MapFolder)
                        || error.Contains("(map \""), $"the error names no level file: {error}");
            Assert.Equal(0, level.EnemyCount);
        }
        else
        {
            var info = LevelsInfoMgr.Instance.GetLevelInfo(1);
            Assert.Equal(info.enemy_num, level.EnemyCount);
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
