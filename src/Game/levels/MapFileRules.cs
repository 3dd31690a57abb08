using System.Globalization;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels;

/// <summary>
/// The shape a parsed map must have before a board is built from it: every row index once, every row as wide as
/// the grid, and at least one path cell. A map that breaks these would build a board with holes or none at all.
/// </summary>
internal static class MapFileRules
{
    public static void Check(MapInfo map)
    {
        if (map.YLen == 0)
        {
            throw new LevelDataException("the map has no rows");
        }

        var seen = new bool[map.YLen];
        foreach (var unit in map.StrUnits)
        {
            // Init has parsed both texts already, and MapToArray has kept the row inside the grid.
            var row = int.Parse(unit.Y!, NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (seen[row])
            {
                throw new LevelDataException($"row {row} is given more than once");
            }

            seen[row] = true;
            var width = unit.X!.Split(',').Length;
            if (width != map.XLen)
            {
                throw new LevelDataException($"row {row} holds {width} values where the map is {map.XLen} wide");
            }
        }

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
