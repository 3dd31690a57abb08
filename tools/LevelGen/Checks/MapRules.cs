using CorridorClash.LevelGen.Maps;

namespace CorridorClash.LevelGen.Checks;

/// <summary>
/// The rules without which a level cannot be played through: the placement run must be able to start anywhere and
/// reach every path cell, and there must be a cell left for the player once every enemy has one.
/// </summary>
public static class MapRules
{
    /// <summary>Checks a grid against the game's rules for the level's enemy count.</summary>
    public static void Check(MapGrid grid, int level, int enemyNum)
    {
        var pathCells = grid.PathCellsByColumn();
        if (pathCells.Count == 0)
        {
            throw new LevelRuleException(level, "its map has no path cell (value 1)");
        }

        foreach (var cell in pathCells)
        {
            if (grid.PathNeighbourCount(cell) == 0)
            {
                throw new LevelRuleException(level, $"path cell {cell} has no path neighbour");
            }
        }

        var distances = PathDistances.From(grid, pathCells[0]);
        foreach (var cell in pathCells)
        {
            if (distances[cell.X, cell.Y] == PathDistances.Unreachable)
            {
                throw new LevelRuleException(
                    level,
                    $"path cell {cell} is not connected to {pathCells[0]}: the path is not one network");
            }
        }

        if (enemyNum >= pathCells.Count)
        {
            throw new LevelRuleException(
                level,
                $"enemy_num {enemyNum} is not smaller than the {pathCells.Count} path cells");
        }
    }
}
