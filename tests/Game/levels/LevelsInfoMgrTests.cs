/*
 * Checks how the level catalogue is read and how a level number finds its row. The tests put
 * catalogue text into the rig's in-memory files, run Init on the shared LevelsInfoMgr.Instance,
 * then read MaxLv and GetLevelInfo. A readable catalogue replaces the one before it, while a
 * broken one leaves no levels, logs a single error and makes later lookups throw with the same
 * cause.
 */
using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Levels;

public sealed class LevelsInfoMgrTests : IDisposable
{
    private readonly LevelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Numbers are one-based and clamped to the catalogue: with three rows, 8 gives row 3, while 0
    /// and -4 give row 1.
    /// </summary>
    [Theory]
    [InlineData(1, "lv1")]
    [InlineData(2, "lv2")]
    [InlineData(3, "lv3")]
    [InlineData(8, "lv3")] // MaxLv + 5 gives the last row
    [InlineData(0, "lv1")] // a damaged progress value gives the first row
    [InlineData(-4, "lv1")]
    public void LevelNumbersPickTheirRowAndStayInsideTheCatalogue(int lv, string expected)
    {
        _rig.Levels([(3, 1, 10), (2, 2, 20), (1, 3, 30)]);

        Assert.Equal(3, LevelsInfoMgr.Instance.MaxLv);
        Assert.Equal(expected, LevelsInfoMgr.Instance.GetLevelInfo(lv).lv_id);
    }

    [Fact]
    public void RowsCarryEveryNumberAndAMissingSafeTimeIsZero()
    {
        _rig.Files[LevelFiles.CataloguePath] =
            """{ "Infos": [ { "lv_id": "a", "map_id": "m7", "init_power": 4, "enemy_num": 6, "has_boss": 1, "extra": [1, 2] } ] }""";
        // Writing to Files does not reload anything by itself, so Init has to run again; the
        // Levels helper does this on its own.
        LevelsInfoMgr.Instance.Init();

        var row = LevelsInfoMgr.Instance.GetLevelInfo(1);
        Assert.Equal(("a", "m7", 4, 6, 0, 1), (row.lv_id, row.map_id, row.init_power, row.enemy_num, row.safe_time_s, row.has_boss));
    }

    [Fact]
    public void LoadingTwiceLeavesOnlyTheSecondCatalogue()
    {
        _rig.Levels([(3, 1, 10), (2, 2, 20), (1, 3, 30)]);
        _rig.Levels([(9, 4, 5)]);

        Assert.Equal(1, LevelsInfoMgr.Instance.MaxLv);
        Assert.Equal(9, LevelsInfoMgr.Instance.GetLevelInfo(1).init_power);
    }

    /// <summary>
    /// Key names are case-sensitive, so "infos" counts as an empty list, and numbers must be whole,
    /// unquoted and within 32 bits.
    /// </summary>
    [Theory]
    [InlineData(null, "was not found")]
    [InlineData("{ \"Infos\": [ { \"init_power\": 1.5 } ] }", "init_power")]
    [InlineData("{ \"Infos\": [ { \"enemy_num\": \"3\" } ] }", "enemy_num")]
    [InlineData("{ \"Infos\": [ { \"map_id\": \"m1\" ", "LevelsInfo")]
    [InlineData("{ \"Infos\": null }", "\"Infos\" is null")]
    [InlineData("{ \"Infos\": [ null ] }", "level 1 of \"Infos\" is null")]
    [InlineData("null", "expected an object for LevelsInfo")]
    [InlineData("[ { \"map_id\": \"m1\" } ]", "not a readable LevelsInfo")]
    [InlineData("{ \"Infos\": { \"map_id\": \"m1\" } }", "not a readable LevelsInfo")]
    [InlineData("{ \"Infos\": [ 1 ] }", "not a readable LevelsInfo")]
    [InlineData("{ \"Infos\": [] }", "\"Infos\" lists no level")]
    [InlineData("{ \"infos\": [ { \"map_id\": \"m1\" } ] }", "\"Infos\" lists no level (is the key missing or misspelt?)")]
    [InlineData("{ \"Infos\": [ { \"map_id\": 5 } ] }", "map_id")]
    [InlineData("{ \"Infos\": [ { \"init_power\": 99999999999 } ] }", "init_power': expected a whole number within 32 bits, found 99999999999")]
    [InlineData("{ \"Infos\": [ { \"safe_time_s\": true } ] }", "safe_time_s': expected a whole number, found a boolean")]
    [InlineData("\u0000\u00ff\u0013", "holds a NUL byte")]
    public void ABrokenCatalogueLeavesNoLevelsAndSaysWhy(string? text, string problem)
    {
        // A good catalogue is loaded first, so a MaxLv of 0 afterwards shows that the failed load
        // dropped the old level instead of keeping it.
        _rig.Levels([(3, 1, 10)]);
        if (text is null)
        {
            _rig.Files.Remove(LevelFiles.CataloguePath);
        }
        else
        {
            _rig.Files[LevelFiles.CataloguePath] = text;
        }

        LevelsInfoMgr.Instance.Init();

        Assert.Equal(0, LevelsInfoMgr.Instance.MaxLv);
        var logged = Assert.Single(_rig.Errors);
        Assert.Contains(LevelFiles.CataloguePath, logged);
        Assert.Contains(problem, logged);
        // The lookup repeats the load problem, so a caller that never saw the log still learns why
        // there is no level.
        var error = Assert.Throws<LevelDataException>(() => LevelsInfoMgr.Instance.GetLevelInfo(1));
        Assert.Contains("holds no level", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
