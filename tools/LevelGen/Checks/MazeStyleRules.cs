using CorridorClash.Game.Levels.Checking;
using CorridorClash.LevelGen.Maps;

namespace CorridorClash.LevelGen.Checks;

/// <summary>
/// Our own rules for how a level looks and plays, stricter than what the game needs: only 0 and 1 (other values
/// would add into the turn-point rule), a wall border, corridors one cell wide, at least one enemy (a level
/// without enemies is won at once), and the cells a level promises to keep open.
/// </summary>
public static class MazeStyleRules
{
    /// <summary>Rule name: a cell holds neither 0 nor 1.</summary>
    public const string WallOrPath = "wall-or-path";

    /// <summary>Rule name: a border cell is path.</summary>
    public const string WallBorder = "wall-border";

    /// <summary>Rule name: four path cells form a square.</summary>
    public const string NarrowCorridors = "one-cell-corridors";

    /// <summary>Rule name: the level has no enemy.</summary>
    public const string HasEnemy = "has-enemy";

    /// <summary>Rule name: a cell the level must keep open is a wall.</summary>
    public const string RequiredPath = "required-path";

    /// <summary>Adds every way in which a level breaks our maze style to <paramref name="faults"/>.</summary>
    public static void Check(CatalogueRow row, MapGrid grid, IReadOnlyList<Cell> requiredCells, List<LevelFault> faults)
    {
        var mapFile = $"{LevelChecker.MapFolder}/{row.MapId}.json";
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                var value = grid[x, y];
                if (value != MapGrid.Path && value != MapGrid.Wall)
                {
                    faults.Add(new LevelFault(mapFile, y, WallOrPath, $"cell {new Cell(x, y)} holds {value}; only 0 and 1 are used"));
                }

                var onBorder = x == 0 || y == 0 || x == grid.Width - 1 || y == grid.Height - 1;
                if (onBorder && value == MapGrid.Path)
                {
                    faults.Add(new LevelFault(mapFile, y, WallBorder, $"border cell {new Cell(x, y)} is path"));
                }

                if (x + 1 < grid.Width && y + 1 < grid.Height
                    && value == MapGrid.Path
                    && grid[x + 1, y] == MapGrid.Path
                    && grid[x, y + 1] == MapGrid.Path
                    && grid[x + 1, y + 1] == MapGrid.Path)
                {
                    faults.Add(new LevelFault(mapFile, y, NarrowCorridors, $"the path is two cells wide at {new Cell(x, y)}"));
                }
            }
        }

        if (row.EnemyNum < 1)
        {
            faults.Add(new LevelFault(LevelChecker.CatalogueFile, row.Level, HasEnemy, "the level has no enemy"));
        }

        foreach (var cell in requiredCells)
        {
            if (!grid.IsPath(cell))
            {
                faults.Add(new LevelFault(mapFile, cell.Y, RequiredPath, $"cell {cell} must be path for level {row.Level}"));
            }
        }
    }
}
