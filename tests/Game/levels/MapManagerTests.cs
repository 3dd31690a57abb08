/*
 * Checks how MapManager turns a map file into a grid, and which ids and files it refuses. Tests of
 * good maps go through Load, which serves the text from the rig's memory and returns the resulting
 * MapInfo. Failures surface as a LevelDataException that names the file or folder concerned, and a
 * failed load leaves MapInfo null.
 */
using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Levels;

public sealed class MapManagerTests : IDisposable
{
    private static readonly string[] Rows = ["01110", "01010", "11011"];

    private readonly LevelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void RowsListedBottomFirstGiveTheSameGrid()
    {
        // The two loads reuse one file path, but Load makes a new manager for each, so the first
        // result is still intact for the comparison.
        var topFirst = Load(LevelTexts.MapInOrder([0, 1, 2], Rows));
        var bottomFirst = Load(LevelTexts.MapInOrder([2, 1, 0], Rows));

        // Rows has five digits in each of three strings, giving XLen 5 and YLen 3.
        Assert.Equal((5, 3), (bottomFirst.XLen, bottomFirst.YLen));
        Assert.Equal(Cells(topFirst.MapArray!), Cells(bottomFirst.MapArray!));
        // Comparing with a grid built without MapManager rules out both loads being wrong in the
        // same way, for example both upside down.
        Assert.Equal(Cells(LevelTexts.Grid(Rows)), Cells(bottomFirst.MapArray!));
    }

    [Fact]
    public void ARowSetsItsCellsColumnByColumnAndKeepsOtherValues()
    {
        // Rows are listed as 0, 2, 1 so that file order and row index differ. The last one has
        // spaces around its numbers and a plus sign, all of which the parser accepts.
        var map = Load("""{ "StrUnits": [ { "Y": "0", "X": "0,0,2" }, { "Y": "2", "X": "1,1,0" }, { "Y": " 1 ", "X": " 0, +1,0" } ] }""");

        var grid = map.MapArray!;
        // "1,1,0" is listed second but has Y 2, so its values land at y = 2.
        Assert.Equal((1, 1, 0), (grid[0, 2], grid[1, 2], grid[2, 2]));
        Assert.Equal(1, grid[1, 1]);
        // Read and kept as 2, but not path.
        Assert.Equal(2, grid[2, 0]);
        Assert.False(grid.IsPath(2, 0));
        // There is one unit per cell, 3 × 3 = 9, walls and the 2 included.
        Assert.Equal(9, map.Units.Count);
    }

    /// <summary>
    /// Blank ids, dot names, either kind of slash and drive prefixes are refused, even "sub/map",
    /// which would stay below the map folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../LevelInfo")]
    [InlineData("sub/map")]
    [InlineData("sub\\map")]
    [InlineData("/etc/passwd")]
    [InlineData("C:map")]
    [InlineData("C:\\maps\\map")]
    public void MapIdsThatLeaveTheMapFolderAreRefused(string mapId)
    {
        // A map where the id points, wherever resources can hold one, so that only the refusal stops the load.
        try
        {
            _rig.Files[LevelFiles.MapFolder + mapId] = LevelTexts.Map(Rows);
        }
        catch (ArgumentException)
        {
            // The path leaves the resources' root: no file can be there.
        }

        // This is where "../LevelInfo" leads from Data/LevelMaps/. With a valid map there, a load
        // that followed the id would succeed and the test would fail.
        _rig.Files["Data/LevelInfo"] = LevelTexts.Map(Rows);

        // The exception type matters: a missing file raises it too, which is why the message is
        // checked for the refusal as well.
        var error = Assert.Throws<LevelDataException>(() => new MapManager().LoadMap(mapId));

        Assert.Contains("is refused", error.Message);
        Assert.Contains("Data/LevelMaps/", error.Message);
    }

    /// <summary>
    /// Row indices must run from 0 to the row count minus 1 without repeats, so two rows numbered 0
    /// and 2 fail on index 2. Widths are compared with the last row listed, so row 0 is named
    /// whether it is the longer or the shorter one. A map may have at most 32 columns and 32 rows;
    /// the longest cases go one over each limit. A lone "0,2" fails because 2 is not path.
    /// </summary>
    [Theory]
    [InlineData(null, "was not found")]
    [InlineData("not json", "not a readable MapInfo")]
    [InlineData("""{ "StrUnits": [ { "Y": 0, "X": "1" } ] }""", "not a readable MapInfo")]
    [InlineData("""{ "StrUnits": null }""", "\"StrUnits\" is null")]
    [InlineData("""{ "StrUnits": [] }""", "no rows")]
    [InlineData("""{ "StrUnits": [ { "Y": "0" } ] }""", "lacks its \"X\"")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,x,1" } ] }""", "\"x\" is not a whole number")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,,1" } ] }""", "column 1: \"\" is not a whole number")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1.5,1" } ] }""", "\"1.5\" is not a whole number")]
    [InlineData("""{ "StrUnits": [ { "Y": "top", "X": "1,1" } ] }""", "row index \"top\"")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,1,1" }, { "Y": "1", "X": "1,1" } ] }""", "row 0 holds 3 values where the last row holds 2")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,1" }, { "Y": "1", "X": "1,1,1" } ] }""", "row 0 holds 2 values where the last row holds 3")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,1" }, { "Y": "2", "X": "1,1" } ] }""", "row index 2 lies outside 0 to 1")]
    [InlineData("""{ "StrUnits": [ { "Y": "1", "X": "1,1" }, { "Y": "1", "X": "1,1" } ] }""", "row 1 is given more than once")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "0,2" } ] }""", "no path cell")]
    [InlineData("[ { \"Y\": \"0\", \"X\": \"1,1\" } ]", "not a readable MapInfo")]
    [InlineData("""{ "StrUnits": { "Y": "0", "X": "1,1" } }""", "not a readable MapInfo")]
    [InlineData("""{ "StrUnits": [ 1 ] }""", "not a readable MapInfo")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": [ 1, 1 ] } ] }""", "not a readable MapInfo")]
    [InlineData("""{ "StrUnits": [ { "X": "1,1" } ] }""", "lacks its \"Y\"")]
    [InlineData("""{ "StrUnits": [ null ] }""", "row entry 1 is null")]
    [InlineData("""{ "Rows": [ { "Y": "0", "X": "1,1" } ] }""", "no rows")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,99999999999" } ] }""", "\"99999999999\" is not a whole number")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,1e3" } ] }""", "\"1e3\" is not a whole number")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,0x1" } ] }""", "\"0x1\" is not a whole number")]
    [InlineData("""{ "StrUnits": [ { "Y": "99999999999", "X": "1,1" } ] }""", "row index \"99999999999\"")]
    [InlineData("""{ "StrUnits": [ { "Y": "-1", "X": "1,1" } ] }""", "row index -1 lies outside 0 to 0")]
    [InlineData("""{ "StrUnits": [ { "Y": "1", "X": "1,1" }, { "Y": "2", "X": "1,1" } ] }""", "row index 2 lies outside 0 to 1")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1" } ] }""", "row \"0\" holds 33 values, more than the 32 columns a map may have")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,1" }, { "Y": "1", "X": "1,1" }, { "Y": "2", "X": "1,1" }, { "Y": "3", "X": "1,1" }, { "Y": "4", "X": "1,1" }, { "Y": "5", "X": "1,1" }, { "Y": "6", "X": "1,1" }, { "Y": "7", "X": "1,1" }, { "Y": "8", "X": "1,1" }, { "Y": "9", "X": "1,1" }, { "Y": "10", "X": "1,1" }, { "Y": "11", "X": "1,1" }, { "Y": "12", "X": "1,1" }, { "Y": "13", "X": "1,1" }, { "Y": "14", "X": "1,1" }, { "Y": "15", "X": "1,1" }, { "Y": "16", "X": "1,1" }, { "Y": "17", "X": "1,1" }, { "Y": "18", "X": "1,1" }, { "Y": "19", "X": "1,1" }, { "Y": "20", "X": "1,1" }, { "Y": "21", "X": "1,1" }, { "Y": "22", "X": "1,1" }, { "Y": "23", "X": "1,1" }, { "Y": "24", "X": "1,1" }, { "Y": "25", "X": "1,1" }, { "Y": "26", "X": "1,1" }, { "Y": "27", "X": "1,1" }, { "Y": "28", "X": "1,1" }, { "Y": "29", "X": "1,1" }, { "Y": "30", "X": "1,1" }, { "Y": "31", "X": "1,1" }, { "Y": "32", "X": "1,1" } ] }""", "the map has 33 rows, more than the 32 a map may have")]
    [InlineData("""{ "StrUnits": [ { "Y": "0", "X": "1,1", "X": "1,1,1" } ] }""", "not a readable MapInfo: not valid JSON")]
    public void ABrokenMapFileIsReportedWithItsName(string? text, string problem)
    {
        // A null text leaves the file unwritten, which is the not-found case.
        if (text is not null)
        {
            _rig.Files["Data/LevelMaps/broken"] = text;
        }

        var manager = new MapManager();
        var error = Assert.Throws<LevelDataException>(() => manager.LoadMap("broken"));

        Assert.Equal("Data/LevelMaps/broken", error.File);
        Assert.StartsWith("Data/LevelMaps/broken: ", error.Message);
        Assert.Contains(problem, error.Message);
        // The manager must not expose a partly read map, so MapInfo stays null even when the fault
        // comes after good rows.
        Assert.Null(manager.MapInfo);
    }

    /// <summary>
    /// LoadMap throws on a bad map, so a test that reaches the return has a MapInfo to work with.
    /// </summary>
    private CorridorClash.Game.Levels.GameStruct.MapInfo Load(string text)
    {
        _rig.Files["Data/LevelMaps/map"] = text;
        var manager = new MapManager();
        manager.LoadMap("map");
        return manager.MapInfo!;
    }

    /// <summary>
    /// Copies the grid through its indexer into a plain array, which Assert.Equal compares value by
    /// value. Raw values are used rather than IsPath, so a 2 read as 0 would show up as a
    /// difference.
    /// </summary>
    private static int[,] Cells(MapArray grid)
    {
        var cells = new int[grid.XLen, grid.YLen];
        for (var x = 0; x < grid.XLen; x++)
        {
            for (var y = 0; y < grid.YLen; y++)
            {
                cells[x, y] = grid[x, y];
            }
        }

        return cells;
    }
}
