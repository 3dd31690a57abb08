using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Play;

/// <summary>Breadth-first step counts over path cells: the plain answer a path finder must agree with.</summary>
internal static class GridDistances
{
    /// <summary>Steps from every path cell to <paramref name="goal"/>, -1 where it cannot be reached.</summary>
    public static int[,] To(MapArray map, GridCoor goal)
    {
        var distance = new int[map.XLen, map.YLen];
        for (var x = 0; x < map.XLen; x++)
        {
            for (var y = 0; y < map.YLen; y++)
            {
                distance[x, y] = -1;
            }
        }

        if (!map.IsPath(goal))
        {
            return distance;
        }

        var queue = new Queue<GridCoor>();
        distance[goal.X, goal.Y] = 0;
        queue.Enqueue(goal);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (var n in Neighbours(c))
            {
                if (map.IsPath(n) && distance[n.X, n.Y] < 0)
                {
                    distance[n.X, n.Y] = distance[c.X, c.Y] + 1;
                    queue.Enqueue(n);
                }
            }
        }

        return distance;
    }

    /// <summary>
    /// Steps of a shortest path from <paramref name="start"/> (which need not be path) to the goal the table was
    /// made for, -1 when there is none.
    /// </summary>
    public static int FromStart(MapArray map, int[,] toGoal, GridCoor start)
    {
        if (map.IsPath(start))
        {
            return toGoal[start.X, start.Y];
        }

        var best = -1;
        foreach (var n in Neighbours(start))
        {
            if (map.IsPath(n) && toGoal[n.X, n.Y] >= 0 && (best < 0 || toGoal[n.X, n.Y] + 1 < best))
            {
                best = toGoal[n.X, n.Y] + 1;
            }
        }

        return best;
    }

    public static GridCoor[] Neighbours(GridCoor c) =>
        [c with { Y = c.Y - 1 }, c with { Y = c.Y + 1 }, c with { X = c.X - 1 }, c with { X = c.X + 1 }];

    public static bool AreNeighbours(GridCoor a, GridCoor b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) == 1;
}
