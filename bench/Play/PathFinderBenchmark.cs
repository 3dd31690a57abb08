using BenchmarkDotNet.Attributes;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Bench.Play;

/// <summary>
/// One chasing enemy's question: the next cell from one corner of a 15 x 21 maze to the opposite one, the
/// finder reused as the level play reuses it.
/// </summary>
[MemoryDiagnoser]
public class PathFinderBenchmark
{
    private const int XLen = 15;
    private const int YLen = 21;

    private static readonly GridCoor Start = new(1, 1);
    private static readonly GridCoor Goal = new(XLen - 2, YLen - 2);

    private readonly AStarPath _path = new();
    private MapArray _maze = null!;

    [GlobalSetup]
    public void Setup()
    {
        _maze = MazeBuilder.Build(XLen, YLen, seed: 23);
        _path.Init(XLen, YLen, _maze, Start, Goal);
        if (!_path.FindNextWayPoint(out _).Equals(_path.FindWay()[1]))
        {
            throw new InvalidOperationException("The maze has no way between its corners.");
        }
    }

    [Benchmark]
    public GridCoor NextWayPointAcrossTheMaze()
    {
        _path.Init(XLen, YLen, _maze, Start, Goal);
        return _path.FindNextWayPoint(out _);
    }
}
