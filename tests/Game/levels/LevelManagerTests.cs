/*
 * Plays levels through LevelManager in a LevelRig and checks the board, placement, camera and
 * decorations that result. A test writes maps and a catalogue into the rig's files, loads the
 * catalogue, calls PlayLv and then reads LastError and the scene's managers. Replacing the
 * catalogue afterwards needs another LevelsInfoMgr.Instance.Init before it takes effect. Objects
 * of a replaced level go only when a frame runs, so tests that count or inspect them call RunFrame
 * first.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Levels;

public sealed class LevelManagerTests : IDisposable
{
    /// <summary>
    /// A ring of 12 path cells (5 + 2 + 5) inside a one-cell border; the whole map is 7 columns by
    /// 5 rows.
    /// </summary>
    private static readonly string[] Small = ["0000000", "0111110", "0100010", "0111110", "0000000"];
    /// <summary>
    /// An open field of 40 path cells; with its border the map is 10 by 7, which tells it apart
    /// from Small.
    /// </summary>
    private static readonly string[] Wider = LevelTexts.OpenField(8, 5);

    /// <summary>
    /// Not readonly, because the camera test swaps in a rig with another screen size.
    /// </summary>
    private LevelRig _rig = new();

    /// <summary>
    /// Looked up through the field at each use, so it follows the rig when a test replaces it.
    /// </summary>
    private LevelManager Levels => _rig.Scene.LevelManager;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ALevelIsBuiltAndHandedToTheLevelPlay()
    {
        // In each catalogue row the second number is the enemy count and the third the safe time.
        _rig.Levels([(3, 0, 12), (2, 2, 20)], Small, Wider);

        Levels.PlayLv(2);

        Assert.Null(Levels.LastError);
        var play = _rig.Scene.PlayManager;
        var placement = _rig.Scene.SceneElements;
        Assert.Equal(GameState.WaitinigToStart, play.GameState);
        Assert.Equal((2, 20, placement.TotalBuffCount, 0), (play.EnemyCount, play.SafeTime, play.TotalBuffCount, play.GetedBuffCount));
        // Each path cell gets one thing: 40 cells less the player's and two enemies' leave 37
        // buffs.
        Assert.Equal(37, play.TotalBuffCount);
        Assert.Same(placement.Player, play.Player);
        Assert.Equal(2, play.Player!.Number);
        Assert.Equal((2, 10, 7), (Levels.EnemyCount, Levels.MapXLen, Levels.MapYLen));
        Assert.Same(_rig.Scene.ScenePath.MapArray, Levels.MapArray);
        Assert.Equal(2, _rig.Scene.EnemysMgr.Enemys.Count);
        var birth = LevelRig.Active(_rig.Scene.ScenePath.TurnPointContent).Select(o => o.GetComponent<TurnPointInfo>()!)
            .Single(t => t.PointCoor == placement.PayerCoor);
        // The player must be born on a turn point with a choice of at least two ways to go.
        Assert.True(birth.Directions.Count >= 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void ALevelNumberBelowOneBuildsLevelOne(int lv)
    {
        _rig.Levels([(3, 0, 12), (2, 2, 20)], Small, Wider);

        Levels.PlayLv(lv);

        Assert.Null(Levels.LastError);
        // Seven columns means Small, the map of level 1; level 2 would give 10.
        Assert.Equal(7, Levels.MapXLen);
        Assert.True(_rig.Scene.SceneBuildings.SceneObjs[0].SceneObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, new[] { 1, 2, 3, 4, 7 }, new[] { 1, 2, 3, 1, 1 })]
    [InlineData(1, new[] { 1, 2, 5 }, new[] { 1, 1, 1 })]
    [InlineData(0, new[] { 1, 2 }, new[] { 0, 0 })]
    public void LevelsTakeTheDecorationSetsInTurn(int sets, int[] levels, int[] shown)
    {
        // The catalogue has one row, and numbers past its end play the last row, so levels 2 to 7
        // build on the same map and only the decoration changes.
        _rig.Levels([(3, 0, 12)], Small);
        var buildings = _rig.Scene.SceneBuildings;
        // A copy taken before the list is cut, so sets that are removed below are still looked at.
        var all = buildings.SceneObjs.ToList();
        buildings.ShowScene(0);
        buildings.SceneObjs.RemoveRange(sets, buildings.SceneObjs.Count - sets);

        // The query is lazy: the levels are played as Assert.Equal walks it. The set shown is
        // (level - 1) mod sets + 1, so level 7 with 3 sets shows set 1. With no sets nothing is
        // active and SingleOrDefault gives 0.
        var seen = levels.Select(lv =>
        {
            Levels.PlayLv(lv);
            Assert.Null(Levels.LastError);
            return all.Where(s => s.SceneObj!.ActiveSelf).Select(s => s.SceneId).SingleOrDefault();
        });

        Assert.Equal(shown, seen);
    }

    /// <summary>
    /// The expected position is 0.69 × maxLen × factor up and 0.72 × maxLen × factor back. For the
    /// first row that is 0.69 × 11 = 7.59 and 0.72 × 11 = 7.92; for the second, 0.72 × 12 × 1.21875
    /// = 10.53.
    /// </summary>
    [Theory]
    [InlineData(9, 13, 1080, 1920, 7.59f, -7.92f)] // maxLen 11, factor 1
    [InlineData(12, 8, 1080, 2340, 10.0925f, -10.53f)] // maxLen 12, factor 1.21875
    [InlineData(8, 8, 1080, 1920, 5.52f, -5.76f)] // a square path is framed by its width
    public void TheCameraBacksAwayWithThePathAndTheScreensHeight(int width, int height, int screenW, int screenH, float y, float z)
    {
        // The screen size is fixed when a rig is made, so the default rig is closed before another
        // is opened; Dispose then ends the new one.
        _rig.Dispose();
        _rig = new LevelRig(1, screenW, screenH);
        _rig.Levels([(3, 0, 12)], Frame(width, height));

        Levels.PlayLv(1);

        // The real lengths count the path alone, without the border that Frame puts round it.
        Assert.Equal((width, height), (_rig.Scene.ScenePath.MapRealXLen, _rig.Scene.ScenePath.MapRealYLen));
        var position = _rig.Scene.Camera.CameraTrf!.Position;
        Assert.Equal(0f, position.X);
        Assert.Equal(y, position.Y, 0.01f);
        Assert.Equal(z, position.Z, 0.01f);
        // The factor compares the screen's height to width with 16:9: 2340 / 1080 is 2.1667, and
        // divided by 1.7778 that gives 1.21875.
        Assert.Equal(screenH / (float)screenW / (16f / 9f), _rig.Scene.Camera.CameraFixRate, 1e-5f);
    }

    [Fact]
    public void AReplayDrawsANewPlacementOnTheSameBoard()
    {
        _rig.Levels([(3, 3, 12)], LevelTexts.OpenField(7, 6));
        var births = new HashSet<GridCoor>();
        var placements = new HashSet<string>();
        Levels.PlayLv(1);
        var camera = _rig.Scene.Camera.CameraTrf!.Position;
        var firstPlayer = _rig.Scene.SceneElements.Player!;
        for (var i = 0; i < 6; i++)
        {
            Levels.PlayLv(1);
            // The frame lets the previous level's objects be destroyed; without it they could
            // still be counted below.
            _rig.World.RunFrame(0.02f);
            births.Add(_rig.Scene.SceneElements.PayerCoor);
            placements.Add(string.Join(";", _rig.Scene.SceneElements.LevelElements.Elements));
            Assert.Equal(camera, _rig.Scene.Camera.CameraTrf.Position);
            Assert.True(_rig.Scene.SceneBuildings.SceneObjs[0].SceneObj!.ActiveSelf);
            Assert.Equal(3, _rig.Scene.EnemysMgr.Enemys.Count);
            // One object for each of the 7 × 6 path cells: the player, 3 enemies and 38 buffs.
            Assert.Equal(42, LevelRig.Active(_rig.Scene.SceneElements.ElementsContent).Count);
        }

        Assert.True(firstPlayer.Owner.IsDestroyed);
        // The draws are random, so the test asks only that the six replays did not all come out
        // the same.
        Assert.True(births.Count > 1);
        Assert.True(placements.Count > 1);
    }

    /// <summary>
    /// Each row gives the map id of level 2, its map text (null: no such file) and a part of the
    /// expected error. The level asks for 2 enemies, so the last row fails by count: two path cells
    /// less the birth cell leave room for one.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenLevels => new()
    {
        { "m9", null, "Data/LevelMaps/m9: the file was not found" },
        { "m9", "{ \"StrUnits\": [ { \"Y\": \"0\", \"X\": \"1,a\" } ] }", "Data/LevelMaps/m9: row 0, column 1" },
        { "../LevelInfo", null, "the map id \"../LevelInfo\" is refused" },
        { "m9", "{ \"StrUnits\": [ { \"Y\": \"0\", \"X\": \"1,1,1,1,1,1,1,1\" } ] }", "no placement passed in 1000 attempts" },
        // The placement walks only the birth cell's network: enemies elsewhere would be missing for good.
        { "m9", "{ \"StrUnits\": [ { \"Y\": \"0\", \"X\": \"1,1,1,1,0,1,1,1,1\" } ] }", "Data/LevelMaps/m9: level 2 places enemies, but the path is not one network: the 4 path cells from (5, 0) on cannot be reached from (0, 0)" },
        { "m9", "{ \"StrUnits\": [ { \"Y\": \"0\", \"X\": \"1,1,1,1,1,1,1,0,1\" } ] }", "path cell (8, 0) has no path neighbour" },
        { "m9", "{ \"StrUnits\": [ { \"Y\": \"0\", \"X\": \"0,1,1,0\" } ] }", "Data/LevelInfo: level 2 asks for 2 enemies, but its map \"m9\" has room for 0 to 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void ALevelThatCannotBeBuiltLeavesAnEmptyBoardAndSaysWhy(string mapId, string? mapText, string problem)
    {
        _rig.Levels([(3, 0, 12)], Small);
        // The id is put into the catalogue in place of "m2"; a backslash must be doubled there to
        // stay valid JSON.
        _rig.Files[LevelFiles.CataloguePath] = LevelTexts.Catalogue((3, 0, 12), (1, 2, 9)).Replace("\"m2\"", $"\"{mapId.Replace("\\", "\\\\")}\"");
        if (mapText is not null)
        {
            _rig.Files[LevelFiles.MapFolder + mapId] = mapText;
        }

        LevelsInfoMgr.Instance.Init();
        // A good level comes first, so there is a player and a board that the failed build has to
        // clear away.
        Levels.PlayLv(1);
        var player = _rig.Scene.SceneElements.Player!;

        Levels.PlayLv(2);
        _rig.World.RunFrame(0.02f);

        Assert.StartsWith($"Level 2 (map \"{mapId}\") could not be built: ", Levels.LastError);
        Assert.Contains(problem, Levels.LastError);
        // The reason is logged exactly once, in the same words as LastError.
        Assert.Equal([Levels.LastError!], _rig.Errors);
        Assert.Empty(LevelRig.Active(_rig.Scene.ScenePath.PathObjContent));
        Assert.Empty(LevelRig.Active(_rig.Scene.ScenePath.TurnPointContent));
        Assert.Empty(LevelRig.Active(_rig.Scene.ScenePath.Walls!.WallContent));
        Assert.Empty(_rig.Scene.SceneElements.ElementsContent!.Children);
        Assert.True(player.Owner.IsDestroyed);
        Assert.Empty(_rig.Scene.EnemysMgr.Enemys);
        // The map array is empty rather than null after a failure, so its lengths can still be
        // read.
        Assert.Equal((0, 0), (Levels.MapXLen, Levels.MapArray.XLen));

        // The next good level builds as usual.
        Levels.PlayLv(1);
        Assert.Null(Levels.LastError);
        Assert.Equal(12, LevelRig.Active(_rig.Scene.ScenePath.PathObjContent).Count);
    }

    /// <summary>
    /// Wider has 40 path cells and the player needs one, so 0 to 39 enemies fit. The largest int
    /// catches a check that adds to the count and overflows.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(40, false)] // as many enemies as path cells leaves none for the player
    [InlineData(int.MaxValue, false)]
    public void TheEnemyCountMustLeaveTheBirthCellFree(int enemies, bool builds)
    {
        _rig.Files[LevelFiles.MapFolder + "m1"] = LevelTexts.Map(Wider);
        _rig.Files[LevelFiles.CataloguePath] = LevelTexts.Catalogue((3, enemies, 12));
        LevelsInfoMgr.Instance.Init();

        Levels.PlayLv(1);

        if (builds)
        {
            Assert.Null(Levels.LastError);
            Assert.Equal(enemies, _rig.Scene.EnemysMgr.Enemys.Count);
        }
        else
        {
            Assert.Equal($"Level 1 (map \"m1\") could not be built: Data/LevelInfo: level 1 asks for {enemies} enemies, but its map \"m1\" has room for 0 to 39", Levels.LastError);
            // The refused level was never handed to the play manager, which stays in its first
            // state.
            Assert.Equal(GameState.None, _rig.Scene.PlayManager.GameState);
        }
    }

    [Fact]
    public void WithoutACatalogueNoLevelIsBuiltAndTheReasonNamesTheFile()
    {
        // The rig has been given no files, so the load itself fails here and logs the first of the
        // two errors counted below.
        LevelsInfoMgr.Instance.Init();

        Levels.PlayLv(1);

        Assert.StartsWith("Level 1 could not be built: Data/LevelInfo: the level catalogue holds no level", Levels.LastError);
        Assert.Contains("was not found", Levels.LastError);
        Assert.Equal(2, _rig.Errors.Count); // the failed load, then the failed build
        Assert.Equal(GameState.None, _rig.Scene.PlayManager.GameState);
    }

    /// <summary>The outline of a width × height rectangle, inside a one-cell border.</summary>
    private static string[] Frame(int width, int height)
    {
        var edge = "0" + new string('1', width) + "0";
        var side = "01" + new string('0', width - 2) + "10";
        var wall = new string('0', width + 2);
        return [wall, edge, .. Enumerable.Repeat(side, height - 2), edge, wall];
    }
}
