namespace CorridorClash.LevelGen.Maps;

/// <summary>The counts that tell how a map plays: its size in path cells, its dead ends and its junctions.</summary>
public readonly record struct MapCensus(int PathCells, int DeadEnds, int Junctions)
{
    /// <summary>Counts a grid's path cells, dead ends (one path neighbour) and junctions (three or four).</summary>
    public static MapCensus Of(MapGrid grid)
    {
        int pathCells = 0, deadEnds = 0, junctions = 0;
        foreach (var cell in grid.PathCellsByColumn())
        {
            pathCells++;
            var neighbours = grid.PathNeighbourCount(cell);
            if (neighbours == 1)
            {
                deadEnds++;
            }
            else if (neighbours >= 3)
            {
                junctions++;
            }
        }

        return new MapCensus(pathCells, deadEnds, junctions);
    }
}
