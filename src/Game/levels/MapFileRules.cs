using System.Globalization;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels;

/// <summary>
/// The shape a parsed map must have before a board is built from it: every row index once, every row as wide as
/// the grid, and at least one path cell. A map that breaks these would build a board with holes or none at all.
/// </summary>
internal static class MapFileRules
{
    /// <summary>
    /// Checks the size of the text rows before <see cref="MapInfo.Init"/> parses them: no more rows and no wider
    /// rows than <see cref="MapLimits"/> allows, so no time is spent on a map too large to build.
    /// </summary>
    public static void CheckSize(MapInfo map)
    {
        if (MapLimits.RowsProblem(map.StrUnits.Count) is { } rows)
        {
            throw new LevelDataException(rows);
        }

        foreach (var unit in map.StrUnits)
        {
            if (unit?.X is { } text && MapLimits.ColumnsProblem(unit.Y ?? "?", MapLimits.ValueCount(text)) is { } columns)
            {
                throw new LevelDataException(columns);
            }
        }
    }

    /// <summary>Checks the text rows after <see cref="MapInfo.Init"/>: every index once and every row equally wide.</summary>
    public static void CheckRows(MapInfo map)
    {
        if (map.YLen == 0)
        {
            throw new LevelDataException("the map has no rows");
        }

        var seen = new bool[map.YLen];
        foreach (var unit in map.StrUnits)
        {
            // Init has parsed both texts already.
            var row = int.Parse(unit.Y!, NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (row < 0 || row >= map.YLen)
            {
                throw new LevelDataException($"row index {row} lies outside 0 to {map.YLen - 1} for a map of {map.YLen} rows");
            }

            if (seen[row])
            {
                throw new LevelDataException($"row {row} is given more than once");
            }

            seen[row] = true;
            var width = unit.X!.Split(',').Length;
            if (width != map.XLen)
            {
                throw new LevelDataException($"row {row} holds {width} values where the last row holds {map.XLen}");
            }
        }
    }

    /// <summary>Checks the grid after <see cref="MapInfo.MapToArray"/>: a board needs at least one path cell.</summary>
    public static void CheckPath(MapInfo map)
    {
        var grid = map.MapArray!;
        for (var x = 0; x < grid.XLen; x++)
        {
            for (var y = 0; y < grid.YLen; y++)
            {
                if (grid.IsPath(x, y))
                {
                    return;
                }
            }
        }

        throw new LevelDataException("the map has no path cell (value 1)");
    }
}
