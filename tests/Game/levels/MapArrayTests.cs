/*
 * Pins down how MapArray reads a grid indexed [x, y]. Only the value 1 is path; other values, such
 * as 2, are kept but not walkable. IsPath and ValueOrZero accept coordinates outside the grid,
 * whereas the plain indexer throws.
 */
using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Levels;

public sealed class MapArrayTests
{
    // Three columns, two rows, indexed [x, y]: row 0 is 1 1 0, row 1 is 2 1 0.
    private static readonly int[,] Cells = { { 1, 2 }, { 1, 1 }, { 0, 0 } };

    [Fact]
    public void IndexesByColumnThenRow()
    {
        var map = new MapArray(Cells);

        Assert.Equal(3, map.XLen);
        Assert.Equal(2, map.YLen);
        Assert.Equal(2, map[0, 1]);
        Assert.Equal(2, map[new GridCoor(0, 1)]);
        Assert.Equal(0, map[2, 0]);
    }

    /// <summary>
    /// (0, 1) is inside the grid but holds 2, so it is no path; the last three cases lie outside
    /// and give false without throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(2, 0, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(3, 1, false)]
    public void OnlyTheValueOneInsideTheGridIsPath(int x, int y, bool path)
    {
        var map = new MapArray(Cells);

        Assert.Equal(path, map.IsPath(x, y));
        Assert.Equal(path, map.IsPath(new GridCoor(x, y)));
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 2, 0)]
    public void OutsideTheGridCountsAsZero(int x, int y, int expected)
    {
        Assert.Equal(expected, new MapArray(Cells).ValueOrZero(x, y));
    }

    [Fact]
    public void TheRawIndexerRefusesCellsOutsideTheGrid()
    {
        var map = new MapArray(Cells);

        Assert.Throws<IndexOutOfRangeException>(() => map[3, 0]);
    }

    [Fact]
    public void ChangingTheSourceArrayAfterwardsDoesNotChangeTheMap()
    {
        // Cells is static and shared by the tests, so the change is made on a clone.
        var source = (int[,])Cells.Clone();
        var map = new MapArray(source);

        source[0, 0] = 0;

        // Cell (0, 0) held 1 when the map was built and still reads as path, so the constructor
        // copied the values.
        Assert.True(map.IsPath(0, 0));
    }
}
