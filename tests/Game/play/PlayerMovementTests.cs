using System.Numerics;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using static CorridorClash.Tests.Game.Play.PlayRig;

namespace CorridorClash.Tests.Game.Play;

public sealed class PlayerMovementTests : IDisposable
{
    // Row 3 runs from a dead end at (1, 3) through a T-junction at (4, 3), whose branch goes down to a dead end at
    // (4, 5), to a corner at (7, 3), which turns up to a dead end at (7, 1).
    private static readonly string[] Tee =
    [
        "000000000",
        "000000010",
        "000000010",
        "011111110",
        "000010000",
        "000010000",
        "000000000",
    ];

    private static readonly GridCoor Start = new(1, 3);
    private static readonly GridCoor Junction = new(4, 3);

    private readonly PlayRig _rig = new(Tee, Start);

    // One enemy more than the board holds keeps the level going.
    public PlayerMovementTests() => _rig.Ready(enemyCount: 1);

    private PlayerRole Player => _rig.Player;

    private Vector3 Position => Player.Transform.LocalPosition;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ASwipeBackReversesThePlayerAtOnceInMidCorridor()
    {
        _rig.Swipe(MoveDirection.Right);
        _rig.Run(12);
        var beforeSwipe = Position.X;

        _rig.Swipe(MoveDirection.Left);

        // The swipe frame's step still went right; the turn itself takes effect in that same frame.
        var turnedAt = Position.X;
        Assert.Equal(beforeSwipe + 0.03f, turnedAt, 1e-4f);
        Assert.Equal(MoveDirection.Left, Player.MoveDirection);
        Assert.InRange(turnedAt, At(Start).X + 0.2f, At(Junction).X - 0.2f);
        _rig.Run(1);
        Assert.Equal(turnedAt - 0.03f, Position.X, 1e-4f);
        Assert.Equal(At(Start).Z, Position.Z, 1e-5f);
    }

    [Theory]
    [InlineData(MoveDirection.Up, 7, 1)] // closed at the junction: straight on to the corner, up to the end
    [InlineData(MoveDirection.Down, 4, 5)] // open at the junction: down the branch to its end
    public void ASidewaysSwipeIsTakenAtTheNextTurnPointWhereItIsOpen(MoveDirection sideways, int endX, int endY)
    {
        _rig.Swipe(MoveDirection.Right);
        _rig.Run(10);
        Assert.InRange(Position.X, At(Start).X + 0.2f, At(Junction).X - 0.2f);

        _rig.Swipe(sideways);
        Assert.Equal(MoveDirection.Right, Player.MoveDirection);
        var cells = new HashSet<GridCoor>();
        _rig.RunUntil(() =>
        {
            cells.Add(Player.PositionToVector2Int());
            return !Player.EnableMove;
        });
        // The decision to stop comes just short of the centre; the snap of the next step puts it there.
        _rig.Run(1);

        // It goes past the junction only when it could not turn there.
        Assert.Equal(sideways == MoveDirection.Up, cells.Contains(new GridCoor(5, 3)));
        Assert.Equal(At(endX, endY).X, Position.X, 1e-4f);
        Assert.Equal(At(endX, endY).Z, Position.Z, 1e-4f);
        Assert.Equal(sideways, Player.MoveDirection);
        Assert.Equal(RoleAnimator.AnimationType.Idle, Player.RoleAnimator!.RoleAni);
    }

    [Fact]
    public void AtADeadEndThePlayerStaysOnTheCentreUntilASwipeBackStartsItAgain()
    {
        _rig.Swipe(MoveDirection.Right);
        _rig.RunUntil(() => !Player.EnableMove);
        _rig.Run(1);
        var corner = At(7, 3);
        Assert.Equal(corner.X, Position.X, 1e-4f);

        _rig.Swipe(MoveDirection.Up);
        _rig.RunUntil(() => !Player.EnableMove);
        _rig.Run(1);
        var end = Position;
        _rig.Run(50);

        Assert.Equal(end, Position);
        Assert.Equal(At(7, 1).Z, end.Z, 1e-4f);
        Assert.Equal(RoleAnimator.AnimationType.Idle, Player.RoleAnimator!.RoleAni);

        _rig.Swipe(MoveDirection.Down);
        Assert.Equal(MoveDirection.Down, Player.MoveDirection);
        _rig.Run(10);
        Assert.True(Position.Z < end.Z - 0.2f, $"the player still stands at {Position}");
        Assert.True(Player.EnableMove);
        Assert.Equal(RoleAnimator.AnimationType.Run, Player.RoleAnimator.RoleAni);
    }

    [Fact]
    public void ASwipeBackOnTheFrameThePlayerTurnsOffAtAJunctionStopsItThereInsteadOfRunningIntoTheWall()
    {
        _rig.Swipe(MoveDirection.Right);
        _rig.Swipe(MoveDirection.Down);
        // The frame whose step brings the player within the snap radius of the junction is the frame it turns down.
        _rig.RunUntil(() => At(Junction).X - Position.X < 2 * Player.MoveSpeed - RoleBase.SnapShare * Player.MoveSpeed);
        _rig.Swipe(MoveDirection.Up);
        Assert.Equal(MoveDirection.Up, Player.MoveDirection);
        _rig.Run(30);

        Assert.Equal(At(Junction), Position, new Vector3Near(1e-4f));
        Assert.Equal(RoleAnimator.AnimationType.Idle, Player.RoleAnimator!.RoleAni);

        _rig.Swipe(MoveDirection.Left);
        _rig.Run(10);
        Assert.True(Position.X < At(Junction).X - 0.2f, $"the player still stands at {Position}");
    }

    [Fact]
    public void ThePlayerDecidesOnceAtEveryTurnPointItPassesAndOverAgainWhereItStands()
    {
        _rig.Swipe(MoveDirection.Right);
        var decisions = new Dictionary<GridCoor, int>();
        var steps = new List<float>();
        var last = Position;
        _rig.RunUntil(() =>
        {
            if (Position != last)
            {
                steps.Add(Vector3.Distance(Position, last));
            }

            last = Position;
            // A decision leaves the snap onto the turn point pending until the next step.
            foreach (var fix in Player.FixDic.Values.Where(f => f.EnableFix))
            {
                decisions[fix.TurnPointInfo!.PointCoor] = decisions.GetValueOrDefault(fix.TurnPointInfo.PointCoor) + 1;
            }

            return steps.Count > 0 && !Player.EnableMove;
        });
        decisions.Remove(Start);
        _rig.Run(20);

        Assert.Equal([Junction, new GridCoor(7, 3)], decisions.Keys.Order(CoorOrder.Instance));
        Assert.Equal(1, decisions[Junction]);
        Assert.Equal(new GridCoor(7, 3), Player.PositionToVector2Int());
        // Every step is one move, or one move and the short snap onto a turn point's centre; none goes back.
        Assert.All(steps, s => Assert.InRange(s, 0.03f - 1e-4f, 0.03f + 0.0285f));
        Assert.True(Player.FixDic.Values.Single().EnableFix);
    }

    [Fact]
    public void FootstepsSoundWhenTheRunStartsThenAtMostEveryEightTenthsOfASecond()
    {
        _rig.Run(30);
        Assert.Equal(0, _rig.Count("Run_2"));

        _rig.Swipe(MoveDirection.Right);
        _rig.Run(1);
        var started = _rig.Now;
        _rig.RunUntil(() => !Player.EnableMove);
        var stopped = _rig.Now;
        _rig.Run(60);

        var steps = _rig.Sounds.Where(s => s.Name == "Run_2").Select(s => s.At).ToList();
        Assert.Equal(started, steps[0], 1e-6);
        Assert.True(steps.Count >= 3, $"only {steps.Count} footsteps over {stopped - started:0.00} s");
        Assert.All(steps.Zip(steps.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.8 - 1e-4, 0.84 + 1e-4));
        Assert.True(steps[^1] <= stopped);
    }

    private sealed class CoorOrder : IComparer<GridCoor>
    {
        public static readonly CoorOrder Instance = new();

        public int Compare(GridCoor a, GridCoor b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y);
    }
}
