using CorridorClash.LevelGen.Maps;

namespace CorridorClash.LevelGen.Checks;

/// <summary>
/// Our own rules for how a level looks and plays, stricter than what the game needs: only 0 and 1 (other values
/// would add into the turn-point rule), a wall border, corridors one cell wide, at least one enemy (a level
/// without enemies is won at once), and the cells a level promises to keep open.
/// </summary>
public static class MazeStyleRules
{
    /// <summary>Checks a grid against our maze style.</summary>
    public static void Check(MapGrid grid, int level, int enemyNum, IReadOnlyList<Cell> requiredCells)
    {
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                var value = grid[x, y];
                if (value != MapGrid.Path && value != MapGrid.Wall)
                {
                    throw new LevelRuleException(level, $"cell {new Cell(x, y)} holds {value}; only 0 and 1 are used");
                }

                var onBorder = x == 0 || y == 0 || x == grid.Width - 1 || y == grid.Height - 1;
                if (onBorder && value == MapGrid.Path)
                {
                    throw new LevelRuleException(level, $"border cell {new Cell(x, y)} is path");
                }

                if (x + 1 < grid.Width && y + 1 < grid.Height
                    && value == MapGrid.Path
                    && grid[x + 1, y] == MapGrid.Path
                    && grid[x, y + 1] == MapGrid.Path
                    && grid[x + 1, y + 1] == MapGrid.Path)
                {
                    throw new LevelRuleException(level, $"the path is two cells wide at {new Cell(x, y)}");
                }
            }
        }

        if (enemyNum < 1)
        {
            throw new LevelRuleException(level, "it has no enemy");
        }

        foreach (var cell in requiredCells)
        {
            if (!grid.IsPath(cell))
            {
                throw new LevelRuleException(level, $"required path cell {cell} is not path");
            }
        }
    }
}
