/*
 * Watches a single enemy that wanders without hunting, first before the level starts and then over
 * many passes of a crossing. The player has a separate corridor, so the two cannot meet, and its
 * first swipe is what sets the level going. An entry of FixDic with EnableFix set marks the step
 * on which the enemy has chosen a direction at a turn point; the second test collects these steps
 * as its list of decisions.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using static CorridorClash.Tests.Game.Play.PlayRig;

namespace CorridorClash.Tests.Game.Play;

public sealed class EnemyWanderTests : IDisposable
{
    // A crossing at (3, 3) with four arms ending in dead ends; the player waits on a corridor of its own below.
    private static readonly string[] Crossing =
    [
        "00000000",
        "00010000",
        "00010000",
        "01111110",
        "00010000",
        "00010000",
        "00000000",
        "01110000",
        "00000000",
    ];

    private static readonly GridCoor Centre = new(3, 3);

    // The safe time outlasts every test: no enemy hunts.
    private readonly PlayRig _rig = new(Crossing, new GridCoor(1, 7), safeTime: 1000);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void BeforeTheLevelStartsAnEnemyNeitherMovesNorTurnsNorSnaps()
    {
        // A start slightly off the centre makes a snap visible: it would shift the enemy by 0.002.
        var enemy = _rig.AddEnemy(At(Centre) with { X = At(Centre).X + 0.002f }, 3, MoveDirection.Right);
        _rig.Ready(enemyCount: 2);
        var at = enemy.Transform.LocalPosition;

        _rig.Run(50);

        Assert.Equal(at, enemy.Transform.LocalPosition);
        Assert.Equal(MoveDirection.None, enemy.MoveDirection);
        // The enemy already touches the crossing's turn point, so there is an entry, but no snap
        // may be pending yet.
        Assert.False(Assert.Single(enemy.FixDic.Values).EnableFix);
        Assert.Equal(RoleAnimator.AnimationType.Idle, enemy.RoleAnimator!.RoleAni);

        _rig.Swipe(MoveDirection.Left);
        _rig.Run(10);

        Assert.Equal(MoveDirection.Right, enemy.MoveDirection);
        // Ten frames at 0.005 each give 0.05, measured from the unsnapped start.
        Assert.Equal(at.X + 0.05f, enemy.Transform.LocalPosition.X, 1e-4f);
        Assert.Equal(RoleAnimator.AnimationType.Walk, enemy.RoleAnimator.RoleAni);
    }

    [Fact]
    public void AWanderingEnemyNeverTurnsBackAtTheCrossingAndAlwaysDoesAtADeadEnd()
    {
        var enemy = _rig.AddEnemy(new GridCoor(5, 3), 3, MoveDirection.Left);
        _rig.Ready(enemyCount: 2);
        _rig.Swipe(MoveDirection.Left);

        var decisions = new List<(GridCoor At, MoveDirection Came, MoveDirection Goes)>();
        var pendingBefore = false;
        // Read before the frame runs, because by the time a decision can be seen the enemy's
        // direction is already the new one.
        var came = enemy.MoveDirection;
        for (var frame = 0; frame < 6000; frame++)
        {
            _rig.Run(1);
            // Throws if two turn points are pending at once, so this also checks that there is at
            // most one.
            var pending = enemy.FixDic.Values.SingleOrDefault(f => f.EnableFix);
            // One decision per pass: a snap is never pending two steps in a row.
            Assert.False(pendingBefore && pending is not null, $"a second decision in a row at frame {frame}");
            if (pending is not null)
            {
                decisions.Add((pending.TurnPointInfo!.PointCoor, came, enemy.MoveDirection));
            }

            pendingBefore = pending is not null;
            came = enemy.MoveDirection;
        }

        var atCrossing = decisions.Where(d => d.At == Centre).ToList();
        var atEnds = decisions.Where(d => d.At != Centre).ToList();
        Assert.True(atCrossing.Count >= 10, $"only {atCrossing.Count} passes of the crossing");
        Assert.All(atCrossing, d => Assert.NotEqual(RoleBase.Reverse(d.Came), d.Goes));
        // Three different exits cannot come from a fixed choice between two directions; the
        // crossing has four arms.
        Assert.True(atCrossing.Select(d => d.Goes).Distinct().Count() >= 3, "the choice at the crossing is not random");
        // The enemy starts towards the crossing and visits a dead end after each pass, so the two
        // alternate. With 12 passes there are 12 dead ends, or 11 if the run stops on the way to
        // the last one.
        Assert.InRange(atEnds.Count, atCrossing.Count - 1, atCrossing.Count);
        Assert.All(atEnds, d => Assert.Equal(RoleBase.Reverse(d.Came), d.Goes));
    }
}
