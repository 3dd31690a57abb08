namespace CorridorClash.LevelGen.Maps;

/// <summary>
/// How to carve one maze. Rooms sit on every other cell starting at the origin, with one wall or passage cell
/// between two rooms and at least one wall cell around the whole maze, so corridors stay one cell wide.
/// </summary>
/// <param name="RoomColumns">Rooms across.</param>
/// <param name="RoomRows">Rooms down.</param>
/// <param name="OriginX">Column of the first room column (1 leaves a one-cell border).</param>
/// <param name="OriginY">Row of the first room row.</param>
/// <param name="CorridorBias">Percent chance that the carver extends its newest corridor rather than branching
/// off an older one: high values give long winding corridors, low values many short branches and dead ends.</param>
/// <param name="ExtraLoops">Walls knocked out after carving, each closing a loop.</param>
/// <param name="DeadEndsKept">Percent of the dead ends left after the loops that stay; each of the others is
/// opened into a neighbouring room, so a player running from a stronger enemy has a way on instead of a wall.</param>
/// <param name="RequiredCells">Cells that must end up as path.</param>
public sealed record MazeRecipe(
    int RoomColumns,
    int RoomRows,
    int OriginX,
    int OriginY,
    int CorridorBias,
    int ExtraLoops,
    int DeadEndsKept,
    IReadOnlyList<Cell> RequiredCells)
{
    /// <summary>Grid columns: the rooms, the cells between them and a wall border on the right.</summary>
    public int Width => OriginX + (2 * RoomColumns);

    /// <summary>Grid rows: the rooms, the cells between them and a wall border at the bottom.</summary>
    public int Height => OriginY + (2 * RoomRows);

    /// <summary>Number of rooms.</summary>
    public int Rooms => RoomColumns * RoomRows;
}
