namespace CorridorClash.Game.Levels;

/// <summary>
/// The largest map the game builds, and the level check accepts: 32 columns by 32 rows. The largest shipped map
/// is 15 × 21, so this leaves a designer more than twice its width and half as much height again. Measured on an
/// open 32 × 32 field, the worst shape for the placement: a level builds in about 10 ms and the check's fifty
/// placements take about a tenth of a second; a placement that never passes gives up after its thousand attempts
/// in well under a second. Without a bound a 500 × 500 map, well inside the file size limit, took minutes to
/// build and the check never finished.
/// </summary>
public static class MapLimits
{
    public const int MaxColumns = 32;

    public const int MaxRows = 32;

    /// <summary>Why a map of <paramref name="rows"/> rows is too large, or null when it is not.</summary>
    public static string? RowsProblem(int rows) =>
        rows > MaxRows ? $"the map has {rows} rows, more than the {MaxRows} a map may have" : null;

    /// <summary>Why the row <paramref name="row"/> (its index as written) of <paramref name="columns"/> values is too wide, or null.</summary>
    public static string? ColumnsProblem(string row, int columns) =>
        columns > MaxColumns ? $"row \"{row}\" holds {columns} values, more than the {MaxColumns} columns a map may have" : null;

    /// <summary>The number of values in a row's text, counted without splitting it.</summary>
    public static int ValueCount(string rowText) => rowText.AsSpan().Count(',') + 1;
}
