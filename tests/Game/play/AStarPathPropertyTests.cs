/*
 * Compares the path finder with two independent answers on many small random grids. The first test
 * measures true distances with GridDistances and checks that the way has the shortest length and
 * is walkable. The second runs ListAStar on the same query and demands the identical way, so ties
 * between equally short paths count too. Both draw their queries from RandomCase with a fixed
 * seed, which makes a failure repeatable, and both keep one finder for all queries so that state
 * left over from an earlier grid would show.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

/// <summary>Seeded random small grids, one finder reused for all of them, checked against two plain oracles.</summary>
public sealed class AStarPathPropertyTests
{
    /// <summary>
    /// Counted per seed, so each theory runs this many queries three times.
    /// </summary>
    private const int Cases = 400;

    public static TheoryData<int> Seeds => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheNextCellLiesOnAShortestPath(int seed)
    {
        var random = new Random(seed);
        var finder = new AStarPath();
        var checkedSteps = 0;
        for (var i = 0; i < Cases; i++)
        {
            var (map, start, goal) = RandomCase(random);
            var toGoal = GridDistances.To(map, goal);
            // A start equal to the goal is mapped to -1 because the finder reports it as not
            // found, although its distance would be zero.
            var steps = start == goal ? -1 : GridDistances.FromStart(map, toGoal, start);

            finder.Init(map.XLen, map.YLen, map, start, goal);
            var next = finder.FindNextWayPoint(out var success);
            var way = finder.FindWay();

            if (steps < 0)
            {
                Assert.False(success);
                Assert.Equal(new GridCoor(-1, -1), next);
                Assert.Empty(way);
                continue;
            }

            Assert.True(success);
            // The way lists both ends, so 5 steps make 6 cells.
            Assert.Equal(steps + 1, way.Count);
            Assert.Equal(start, way[0]);
            Assert.Equal(goal, way[^1]);
            for (var k = 1; k < way.Count; k++)
            {
                Assert.True(GridDistances.AreNeighbours(way[k - 1], way[k]));
                Assert.True(map.IsPath(way[k]));
            }

            // With the goal right beside the start, the finder succeeds but answers with the start
            // itself, so the distance check below would not hold.
            if (steps == 1)
            {
                Assert.Equal(start, next);
            }
            else
            {
                Assert.True(GridDistances.AreNeighbours(start, next));
                // The next cell must be one step closer: from 5 steps away it has to lie 4 from
                // the goal, whichever of several shortest paths was taken.
                Assert.Equal(steps - 1, toGoal[next.X, next.Y]);
                Assert.Equal(way[1], next);
                checkedSteps++;
            }
        }

        // The random grids must actually exercise longer paths, not only the trivial answers.
        Assert.True(checkedSteps > Cases / 4, $"only {checkedSteps} cases had a path of two steps or more");
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheAnswersMatchTheListSearchTiesIncluded(int seed)
    {
        // The offset gives this test other grids than the first one draws from the same seeds.
        var random = new Random(seed + 100);
        var finder = new AStarPath();
        for (var i = 0; i < Cases; i++)
        {
            var (map, start, goal) = RandomCase(random);
            var reference = new ListAStar(map.XLen, map.YLen, map, start, goal);

            finder.Init(map.XLen, map.YLen, map, start, goal);
            var next = finder.FindNextWayPoint(out var success);
            var expectedNext = reference.FindNextWayPoint(out var expectedSuccess);

            Assert.Equal((expectedNext, expectedSuccess), (next, success));
            Assert.Equal(reference.FindWay(), finder.FindWay());
            // Equal counts show that both searches expanded the same number of cells, not just
            // that they ended with the same way.
            Assert.Equal(reference.ClosedCount, finder.ExpandedCount);
        }
    }

    private static (MapArray Map, GridCoor Start, GridCoor Goal) RandomCase(Random random)
    {
        // Dense grids have open patches with many equally short paths, which is where the order of expansion shows.
        var map = TestMaps.Random(random, random.Next(1, 11), random.Next(1, 11), 0.55 + random.NextDouble() * 0.3);
        // Any cell may be drawn, walls included, so unreachable goals and starts that are not path
        // are covered as well.
        var start = new GridCoor(random.Next(map.XLen), random.Next(map.YLen));
        // About one query in eight is forced to have equal ends, which a random draw on a larger
        // grid would seldom give.
        var goal = random.Next(8) == 0 ? start : new GridCoor(random.Next(map.XLen), random.Next(map.YLen));
        return (map, start, goal);
    }
}
