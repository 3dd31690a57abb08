/*
 * Checks the rule that rejects a board when an enemy stands one to five cells from the birth cell
 * in a straight line. The tests build a grid, script the random source so that InitBirth picks a
 * known cell, add elements by hand and ask LevelPassTest. Init has to come first, because the
 * scripted draw is an index into the PathCoors it fills.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Tests.Game.Levels;

public sealed class LevelPassTestTests : IDisposable
{
    private readonly LevelRig _rig = new();

    private SceneElementsManager Placement => _rig.Scene.SceneElements;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0, -5, false)]
    [InlineData(0, 5, false)]
    [InlineData(-5, 0, false)]
    [InlineData(5, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(0, -6, true)]
    [InlineData(6, 0, true)]
    [InlineData(-6, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(0, 0, true)] // the first element on the birth cell is the player
    public void ThePassTestLooksFiveCellsStraightOutFromTheBirthCell(int dx, int dy, bool passes)
    {
        // The field is 15 cells wide with its border, so (7, 7) is the centre and offsets up to 6
        // still land on path cells.
        var field = LevelTexts.OpenField(13, 13);
        var grid = LevelTexts.Grid(field);
        Placement.Init(1, grid.XLen, grid.YLen, grid);
        LevelRandom.Source = ScriptedRandom.ThenLowest(Placement.PathCoors.FindIndex(p => p.Coor == new GridCoor(7, 7))).Range;
        Placement.InitBirth(1);

        Placement.AddElement(GameElementType.Buff, new GridCoor(6, 6), 1);
        Placement.AddElement(GameElementType.Enemy, new GridCoor(7 + dx, 7 + dy), 3);

        Assert.Equal(passes, Placement.LevelPassTest());
    }

    [Fact]
    public void ThePassTestCountsCellsEvenAcrossWalls()
    {
        // Column 1 is wall from row 2 to row 5, between the birth cell (1, 6) and both enemies.
        string[] walled = ["111", "111", "101", "101", "101", "101", "111"];
        var grid = LevelTexts.Grid(walled);
        Placement.Init(1, grid.XLen, grid.YLen, grid);
        LevelRandom.Source = ScriptedRandom.ThenLowest(Placement.PathCoors.FindIndex(p => p.Coor == new GridCoor(1, 6))).Range;
        Placement.InitBirth(1);

        Placement.AddElement(GameElementType.Enemy, new GridCoor(1, 0), 3);
        Assert.True(Placement.LevelPassTest());
        // This enemy is 6 - 1 = 5 cells away, where the first was 6 away and passed.
        Placement.AddElement(GameElementType.Enemy, new GridCoor(1, 1), 3);
        Assert.False(Placement.LevelPassTest());
    }
}
