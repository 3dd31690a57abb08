/*
 * Pins down what LevelChecker.CheckFolder reports for a folder that holds a catalogue and a
 * subfolder of maps. The tests write both into a temporary folder of their own, run the check and
 * compare the rule, file and row of each fault; the shipped levels are read from the test's output
 * folder instead. Enemy placement is tried only when a trial function is passed as the second
 * argument, so tests of the other rules leave it out. Map faults count rows from 0, catalogue
 * faults from 1.
 */
using CorridorClash.Game.Levels.Checking;

namespace CorridorClash.Tests.Game.levels.checking;

public sealed class LevelCheckerTests : IDisposable
{
    /// <summary>
    /// A ring of 3 + 2 + 3 = 8 path cells on a map of 5 columns and 4 rows. Tests below rely on
    /// both the cell count and the size.
    /// </summary>
    private const string GoodMap = """
        {"StrUnits": [
          {"Y": "0", "X": "0,0,0,0,0"},
          {"Y": "1", "X": "0,1,1,1,0"},
          {"Y": "2", "X": "0,1,0,1,0"},
          {"Y": "3", "X": "0,1,1,1,0"}
        ]}
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("levels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheShippedLevelsBreakNoRule()
    {
        // The Data folder has to be copied next to the test binaries for this to check anything.
        var shipped = Path.Combine(AppContext.BaseDirectory, "Data");

        var faults = LevelChecker.CheckFolder(shipped, PlacementTrial.Try);

        Assert.Empty(faults);
    }

    /// <summary>
    /// The last value is the expected map row, or null where the fault belongs to no single row. In
    /// "1,1,0,1,1" the gap at column 2 splits row 0, so row 0 is named; the two-column map with
    /// indices 0 to 32 has 33 rows and breaks the size rule.
    /// </summary>
    [Theory]
    [InlineData("not json", LevelRules.Json, null)]
    [InlineData("""{"Rows": []}""", LevelRules.Shape, null)]
    [InlineData("""{"StrUnits": []}""", LevelRules.AtLeastOneRow, null)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,1"}, {"Y": "0", "X": "1,1"}]}""", LevelRules.RowIndices, 0)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,1"}, {"Y": "2", "X": "1,1"}]}""", LevelRules.RowIndices, null)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,1"}, {"Y": "1", "X": "1,1,0"}]}""", LevelRules.EqualRowLengths, 1)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,,1"}]}""", LevelRules.IntegerValues, 0)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,1.5,1"}]}""", LevelRules.IntegerValues, 0)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "0,0,0"}]}""", LevelRules.HasPath, null)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,1,0,1,1"}]}""", LevelRules.Connected, 0)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,1,0,0"}, {"Y": "1", "X": "0,0,0,1"}]}""", LevelRules.NoIsolatedCell, 1)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1"}]}""", LevelRules.MapSize, null)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,1"}, {"Y": "1", "X": "1,1"}, {"Y": "2", "X": "1,1"}, {"Y": "3", "X": "1,1"}, {"Y": "4", "X": "1,1"}, {"Y": "5", "X": "1,1"}, {"Y": "6", "X": "1,1"}, {"Y": "7", "X": "1,1"}, {"Y": "8", "X": "1,1"}, {"Y": "9", "X": "1,1"}, {"Y": "10", "X": "1,1"}, {"Y": "11", "X": "1,1"}, {"Y": "12", "X": "1,1"}, {"Y": "13", "X": "1,1"}, {"Y": "14", "X": "1,1"}, {"Y": "15", "X": "1,1"}, {"Y": "16", "X": "1,1"}, {"Y": "17", "X": "1,1"}, {"Y": "18", "X": "1,1"}, {"Y": "19", "X": "1,1"}, {"Y": "20", "X": "1,1"}, {"Y": "21", "X": "1,1"}, {"Y": "22", "X": "1,1"}, {"Y": "23", "X": "1,1"}, {"Y": "24", "X": "1,1"}, {"Y": "25", "X": "1,1"}, {"Y": "26", "X": "1,1"}, {"Y": "27", "X": "1,1"}, {"Y": "28", "X": "1,1"}, {"Y": "29", "X": "1,1"}, {"Y": "30", "X": "1,1"}, {"Y": "31", "X": "1,1"}, {"Y": "32", "X": "1,1"}]}""", LevelRules.MapSize, null)]
    [InlineData("""{"StrUnits": [{"Y": "0", "X": "1,1"}, {"Y": "0", "Y": "1", "X": "1,1"}]}""", LevelRules.Json, null)]
    public void EachBrokenMapRuleIsNamedWithItsFileAndRow(string map, string rule, int? row)
    {
        WriteCatalogue(("map_a", 0));
        WriteMap("map_a", map);

        var faults = LevelChecker.CheckFolder(_folder);

        // Filtering by rule lets a map break others as well: the one with a lone cell in row 1 is
        // also not connected.
        var fault = Assert.Single(faults, f => f.Rule == rule);
        Assert.Equal("LevelMaps/map_a.json", fault.File);
        Assert.Equal(row, fault.Row);
    }

    [Fact]
    public void EveryFaultIsReportedNotJustTheFirst()
    {
        // Row 1 is good, row 2 has an id that leaves the map folder, row 3 names a file that does
        // not exist, and row 4 asks for as many enemies as map_a has path cells.
        WriteCatalogue(("map_a", 1), ("../escape", 1), ("map_missing", 1), ("map_a", 8));
        WriteMap("map_a", GoodMap);

        var faults = LevelChecker.CheckFolder(_folder);

        // Collection demands exactly these three faults in catalogue order, so a fault in one row
        // must not stop the later rows from being checked.
        Assert.Collection(
            faults,
            f => Assert.Equal((2, LevelRules.MapId), (f.Row!.Value, f.Rule)),
            f => Assert.Equal(("LevelMaps/map_missing.json", LevelRules.Readable), (f.File, f.Rule)),
            f => Assert.Equal((4, LevelRules.EnemyCount), (f.Row!.Value, f.Rule)));
        Assert.Contains("enemy_num 8 is not below the 8 path cells", faults[2].ToString());
    }

    [Fact]
    public void CatalogueRowsWithWrongTypesAreNamedByLevel()
    {
        // Level 2 has two wrong types, 1.5 where a whole number belongs and the text "30" where a
        // number belongs. Each one counts, giving two faults for the same row.
        File.WriteAllText(Path.Combine(_folder, LevelChecker.CatalogueFile), """
            {"Infos": [
              {"lv_id": "1", "map_id": "map_a", "init_power": 1, "enemy_num": 1, "safe_time_s": 30, "has_boss": 0},
              {"lv_id": "2", "map_id": "map_a", "init_power": 1.5, "enemy_num": 1, "safe_time_s": "30", "has_boss": 0}
            ]}
            """);
        WriteMap("map_a", GoodMap);

        var faults = LevelChecker.CheckFolder(_folder);

        Assert.Equal(2, faults.Count);
        Assert.All(faults, f => Assert.Equal((2, LevelRules.IntegerValues), (f.Row!.Value, f.Rule)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    public void AStartingPowerBelowOneIsNamedByLevel(int power)
    {
        // With two dollar signs the single braces stay literal JSON and only {{power}} is filled
        // in. Level 1 is valid, so the fault has to point at row 2.
        File.WriteAllText(Path.Combine(_folder, LevelChecker.CatalogueFile), $$"""
            {"Infos": [
              {"lv_id": "1", "map_id": "map_a", "init_power": 1, "enemy_num": 1, "safe_time_s": 30, "has_boss": 0},
              {"lv_id": "2", "map_id": "map_a", "init_power": {{power}}, "enemy_num": 1, "safe_time_s": 30, "has_boss": 0}
            ]}
            """);
        WriteMap("map_a", GoodMap);

        var fault = Assert.Single(LevelChecker.CheckFolder(_folder));

        Assert.Equal((2, LevelRules.StartingPower), (fault.Row, fault.Rule));
        Assert.Contains($"init_power {power} is below 1", fault.Detail);
    }

    [Fact]
    public void APlacementFailureIsReportedForItsLevel()
    {
        WriteCatalogue(("map_a", 1));
        WriteMap("map_a", GoodMap);

        var faults = LevelChecker.CheckFolder(_folder, (row, map) => $"no placement for {row.MapId} on {map.XLen}x{map.YLen}");

        var fault = Assert.Single(faults);
        Assert.Equal(LevelRules.Placement, fault.Rule);
        Assert.Equal("no placement for map_a on 5x4", fault.Detail);
    }

    [Fact]
    public void APlacementThatNeverPassesIsAFaultNotAHang()
    {
        // Five cells in a row: every enemy lands within five cells of the birth cell in a straight line.
        WriteCatalogue(("map_a", 2));
        // Two enemies are fewer than the five path cells, so the enemy count rule passes and
        // placement is the only thing left to fail.
        WriteMap("map_a", """{"StrUnits": [{"Y": "0", "X": "1,1,1,1,1"}]}""");

        var fault = Assert.Single(LevelChecker.CheckFolder(_folder, PlacementTrial.Try));

        Assert.Equal(LevelRules.Placement, fault.Rule);
        // The limit on attempts is what ends the search when no layout can pass.
        Assert.Contains("no placement passed in 1000 attempts", fault.Detail);
    }

    /// <summary>
    /// Dots, hyphens and underscores are fine inside a name, but not a dot at the start.
    /// Backslashes and drive prefixes are refused on every platform, including those where they are
    /// legal in file names.
    /// </summary>
    [Theory]
    [InlineData("map_001", true)]
    [InlineData("level-2.v2", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../map", false)]
    [InlineData("maps/map", false)]
    [InlineData("maps\\map", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:map", false)]
    [InlineData(".hidden", false)]
    public void MapIdsAreFileNamesInsideTheMapFolder(string id, bool plain) => Assert.Equal(plain, MapFileName.IsPlain(id));

    private void WriteCatalogue(params (string MapId, int Enemies)[] rows)
    {
        // Level ids count up from 1 in the order given, matching the row numbers in the faults.
        // The map id goes in unescaped, so a quote or backslash in it would break the JSON itself.
        var infos = string.Join(",\n", rows.Select((r, i) =>
            $$"""{"lv_id": "{{i + 1}}", "map_id": "{{r.MapId}}", "init_power": 1, "enemy_num": {{r.Enemies}}, "safe_time_s": 30, "has_boss": 0}"""));
        File.WriteAllText(Path.Combine(_folder, LevelChecker.CatalogueFile), $$"""{"Infos": [{{infos}}]}""");
    }

    private void WriteMap(string id, string text)
    {
        // Does nothing when the folder already exists, so a test may write several maps.
        Directory.CreateDirectory(Path.Combine(_folder, LevelChecker.MapFolder));
        File.WriteAllText(Path.Combine(_folder, LevelChecker.MapFolder, id + ".json"), text);
    }
}
