/*
 * Checks that GridCoor compares by value and prints its column before its row.
 */
using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Levels;

public sealed class GridCoorTests
{
    [Theory]
    [InlineData(2, 3, 2, 3, true)]
    [InlineData(2, 3, 3, 2, false)]
    [InlineData(2, 3, 2, 4, false)]
    [InlineData(-1, 0, -1, 0, true)]
    public void EqualWhenBothMembersAre(int x1, int y1, int x2, int y2, bool equal)
    {
        var a = new GridCoor(x1, y1);
        var b = new GridCoor(x2, y2);

        Assert.Equal(equal, a == b);
        Assert.Equal(equal, a.Equals(b));
        // The set finds b through its hash code before it calls Equals, so this fails if equal
        // coordinates hash differently.
        Assert.Equal(equal, new HashSet<GridCoor> { a }.Contains(b));
    }

    [Fact]
    public void ShowsColumnThenRow()
    {
        Assert.Equal("(4, -2)", new GridCoor(4, -2).ToString());
    }
}
