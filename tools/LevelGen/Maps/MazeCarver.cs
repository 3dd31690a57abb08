using CorridorClash.LevelGen.Randomness;

namespace CorridorClash.LevelGen.Maps;

/// <summary>
/// Carves a maze on the room lattice of a recipe: a spanning tree first (every room reachable, dead ends at the
/// leaves), then a few extra openings that turn it into a maze with loops the player can run around.
/// </summary>
public static class MazeCarver
{
    // Each extra opening is the longest detour among this many random walls: long loops make for real escapes,
    // while a loop around a single wall post is little more than a bulge in the corridor.
    private const int LoopCandidates = 6;

    /// <summary>Carves the maze that the recipe and the random stream describe.</summary>
    public static MapGrid Carve(MazeRecipe recipe, SplitMix64 rng)
    {
        var grid = new MapGrid(recipe.Width, recipe.Height);
        for (var i = 0; i < recipe.RoomColumns; i++)
        {
            for (var j = 0; j < recipe.RoomRows; j++)
            {
                grid[RoomCell(recipe, i, j)] = MapGrid.Path;
            }
        }

        CarveSpanningTree(recipe, grid, rng);
        AddLoops(recipe, grid, rng);
        OpenDeadEnds(recipe, grid, rng);
        OpenRequiredCells(recipe, grid);
        return grid;
    }

    private static Cell RoomCell(MazeRecipe recipe, int i, int j)
    {
        return new Cell(recipe.OriginX + (2 * i), recipe.OriginY + (2 * j));
    }

    // Growing tree: always extending the newest room gives a depth-first maze of long corridors, picking any open
    // room gives a branchy one; the bias mixes the two.
    private static void CarveSpanningTree(MazeRecipe recipe, MapGrid grid, SplitMix64 rng)
    {
        var reached = new bool[recipe.RoomColumns, recipe.RoomRows];
        var growing = new List<(int I, int J)>();
        var start = (rng.Range(0, recipe.RoomColumns), rng.Range(0, recipe.RoomRows));
        reached[start.Item1, start.Item2] = true;
        growing.Add(start);

        var options = new List<(int I, int J)>(4);
        while (growing.Count > 0)
        {
            var index = rng.Percent(recipe.CorridorBias) ? growing.Count - 1 : rng.Range(0, growing.Count);
            var (i, j) = growing[index];

            options.Clear();
            foreach (var (ni, nj) in new[] { (i, j - 1), (i, j + 1), (i + 1, j), (i - 1, j) })
            {
                if (ni >= 0 && ni < recipe.RoomColumns && nj >= 0 && nj < recipe.RoomRows && !reached[ni, nj])
                {
                    options.Add((ni, nj));
                }
            }

            if (options.Count == 0)
            {
                growing.RemoveAt(index);
                continue;
            }

            var next = options[rng.Range(0, options.Count)];
            var from = RoomCell(recipe, i, j);
            var to = RoomCell(recipe, next.I, next.J);
            grid[new Cell((from.X + to.X) / 2, (from.Y + to.Y) / 2)] = MapGrid.Path;
            reached[next.I, next.J] = true;
            growing.Add(next);
        }
    }

    private static void AddLoops(MazeRecipe recipe, MapGrid grid, SplitMix64 rng)
    {
        var closed = ClosedWallsBetweenRooms(recipe, grid);
        for (var loop = 0; loop < recipe.ExtraLoops && closed.Count > 0; loop++)
        {
            var bestIndex = -1;
            var bestDetour = -1;
            for (var tries = 0; tries < LoopCandidates; tries++)
            {
                var index = rng.Range(0, closed.Count);
                var detour = Detour(grid, closed[index]);
                if (detour > bestDetour)
                {
                    bestDetour = detour;
                    bestIndex = index;
                }
            }

            grid[closed[bestIndex]] = MapGrid.Path;
            closed.RemoveAt(bestIndex);
        }
    }

    // A dead end is a room with one open side. Opening one of its closed sides (the longest detour, as for the
    // loops) turns it into a through way; a room whose opening already freed it is left as it is.
    private static void OpenDeadEnds(MazeRecipe recipe, MapGrid grid, SplitMix64 rng)
    {
        var deadEnds = new List<(int I, int J)>();
        for (var i = 0; i < recipe.RoomColumns; i++)
        {
            for (var j = 0; j < recipe.RoomRows; j++)
            {
                if (grid.PathNeighbourCount(RoomCell(recipe, i, j)) == 1)
                {
                    deadEnds.Add((i, j));
                }
            }
        }

        foreach (var (i, j) in deadEnds)
        {
            var room = RoomCell(recipe, i, j);
            if (rng.Percent(recipe.DeadEndsKept) || grid.PathNeighbourCount(room) != 1)
            {
                continue;
            }

            var best = (Wall: room, Detour: -1);
            foreach (var (ni, nj) in new[] { (i, j - 1), (i, j + 1), (i + 1, j), (i - 1, j) })
            {
                if (ni < 0 || ni >= recipe.RoomColumns || nj < 0 || nj >= recipe.RoomRows)
                {
                    continue;
                }

                var other = RoomCell(recipe, ni, nj);
                var wall = new Cell((room.X + other.X) / 2, (room.Y + other.Y) / 2);
                if (grid.IsPath(wall))
                {
                    continue;
                }

                var detour = PathDistances.From(grid, room)[other.X, other.Y];
                if (detour > best.Detour)
                {
                    best = (wall, detour);
                }
            }

            if (best.Detour >= 0)
            {
                grid[best.Wall] = MapGrid.Path;
            }
        }
    }

    private static List<Cell> ClosedWallsBetweenRooms(MazeRecipe recipe, MapGrid grid)
    {
        var walls = new List<Cell>();
        for (var i = 0; i < recipe.RoomColumns; i++)
        {
            for (var j = 0; j < recipe.RoomRows; j++)
            {
                var room = RoomCell(recipe, i, j);
                if (i + 1 < recipe.RoomColumns && !grid.IsPath(room.Right))
                {
                    walls.Add(room.Right);
                }

                if (j + 1 < recipe.RoomRows && !grid.IsPath(room.Down))
                {
                    walls.Add(room.Down);
                }
            }
        }

        return walls;
    }

    // The walk between the two rooms a wall separates: the length of the loop that opening it would close.
    private static int Detour(MapGrid grid, Cell wall)
    {
        var horizontal = grid.IsPath(wall.Left) && grid.IsPath(wall.Right);
        var (a, b) = horizontal ? (wall.Left, wall.Right) : (wall.Up, wall.Down);
        return PathDistances.From(grid, a)[b.X, b.Y];
    }

    // A room is path already and a cell between two rooms can simply be opened; a wall post (between four rooms)
    // or the border cannot, since opening it would widen a corridor or break the border.
    private static void OpenRequiredCells(MazeRecipe recipe, MapGrid grid)
    {
        foreach (var cell in recipe.RequiredCells)
        {
            var dx = cell.X - recipe.OriginX;
            var dy = cell.Y - recipe.OriginY;
            var insideLattice = dx >= 0 && dy >= 0 && cell.X < recipe.Width - 1 && cell.Y < recipe.Height - 1;
            if (!insideLattice || (dx % 2 == 1 && dy % 2 == 1))
            {
                throw new InvalidOperationException(
                    $"Required path cell {cell} is a wall post or border cell of this maze lattice; move the lattice origin.");
            }

            grid[cell] = MapGrid.Path;
        }
    }
}
