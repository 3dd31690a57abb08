using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using static CorridorClash.Tests.Game.Play.PlayRig;

namespace CorridorClash.Tests.Game.Play;

public sealed class EnemyHuntTests : IDisposable
{
    // Row 3 with a T-junction at (4, 3) whose branch goes down to (4, 5); a corner at (7, 3) goes up to (7, 1).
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

    private static readonly string[] Corridor = ["000000000000", "011111111110", "000000000000"];

    private static readonly GridCoor Junction = new(4, 3);

    private PlayRig? _rig;

    private PlayRig Rig => _rig!;

    public void Dispose() => _rig?.Dispose();

    public static TheoryData<Vector3, GridCoor, MoveDirection, GridCoor, MoveDirection> PathAnswers => new()
    {
        // The player two cells down the branch: the next cell is below the junction, and the chaser turns down.
        { At(4, 5), new GridCoor(6, 3), MoveDirection.Left, new GridCoor(4, 4), MoveDirection.Down },
        // The player right below the junction: the answer is the junction itself, no way, and it keeps going left.
        { At(4, 4), new GridCoor(6, 3), MoveDirection.Left, Junction, MoveDirection.Left },
        // The player on the junction's own cell, just off its centre: (-1, -1) reads as Left, and it turns left.
        { At(Junction) with { X = At(Junction).X + 0.4f }, new GridCoor(4, 5), MoveDirection.Up, new GridCoor(-1, -1), MoveDirection.Left },
    };

    [Theory]
    [MemberData(nameof(PathAnswers))]
    public void AChaserTakesThePathFindersFirstStepAtEveryTurnPoint(Vector3 playerAt, GridCoor from, MoveDirection dir,
        GridCoor next, MoveDirection takes)
    {
        _rig = new PlayRig(Tee, new GridCoor(1, 3));
        var chaser = Rig.AddEnemy(from, 3, dir);
        Rig.Ready();
        Rig.Player.Transform.LocalPosition = playerAt;
        Rig.Swipe(MoveDirection.Down);
        chaser.AutoFindPlayer = true;

        Assert.Equal(next, Rig.Play.NextPointToPlayer(Junction));
        Rig.RunUntil(() => chaser.FixDic.Values.Any(f => f.EnableFix && f.TurnPointInfo!.PointCoor == Junction));

        Assert.Equal(takes, chaser.MoveDirection);
        Assert.Equal(MoveDirection.None, chaser.NextMoveDirection);
        Rig.Run(40);
        Assert.Equal(At(Junction) + RoleBase.GetMoveVector(takes) * 0.2f, chaser.Transform.LocalPosition, new Vector3Near(1e-3f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhenTwoEnemiesMeetBothTurnBackAndTheChaseEndsWithTheLaterOne(bool earlierChases)
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1));
        var earlier = Rig.AddEnemy(new GridCoor(5, 1), 3, MoveDirection.Right);
        var later = Rig.AddEnemy(new GridCoor(8, 1), 3, MoveDirection.Left);
        Rig.Ready();
        Rig.Swipe(MoveDirection.Left);
        (earlierChases ? earlier : later).AutoFindPlayer = true;

        Rig.RunUntil(() => earlier.MoveDirection == MoveDirection.Left);

        Assert.Equal((MoveDirection.Left, MoveDirection.Right), (earlier.MoveDirection, later.MoveDirection));
        Assert.Equal((false, true), (earlier.AutoFindPlayer, later.AutoFindPlayer));
        var gap = later.Transform.LocalPosition.X - earlier.Transform.LocalPosition.X;
        Assert.InRange(gap, 0.29f, 0.31f);
        Rig.Run(20);
        Assert.True(later.Transform.LocalPosition.X - earlier.Transform.LocalPosition.X > gap + 0.15f);
    }

    [Fact]
    public void AnEnemyTurnedBackOnTheStepItTurnedOffAtAJunctionStaysOnThePath()
    {
        // The chaser turns down at the junction; the other enemy meets it from the right at nearly the same
        // moment. Over the spread of start gaps one meeting falls on the very step of the turn, where turning
        // back points up, into the wall.
        var metOnTheTurn = 0;
        for (var gap = 0.26f; gap <= 0.345f; gap += 0.005f)
        {
            _rig?.Dispose();
            _rig = new PlayRig(Tee, new GridCoor(1, 3));
            var chaser = Rig.AddEnemy(new GridCoor(2, 3), 3, MoveDirection.Right);
            Rig.AddEnemy(At(6, 3) with { X = At(6, 3).X + gap }, 3, MoveDirection.Left);
            Rig.Ready();
            Rig.Player.Transform.LocalPosition = At(4, 5);
            Rig.Swipe(MoveDirection.Down);
            chaser.AutoFindPlayer = true;
            for (var frame = 0; frame < 300; frame++)
            {
                Rig.Run(1);
                if (chaser.MoveDirection == MoveDirection.Up && chaser.FixDic.Values.Any(f => f.EnableFix))
                {
                    metOnTheTurn++;
                    Assert.False(chaser.EnableMove, $"gap {gap}: the chaser walks up from the junction");
                }

                var p = chaser.Transform.LocalPosition;
                var cell = new GridCoor((int)MathF.Round(p.X / 0.5f), (int)MathF.Round(-p.Z / 0.5f));
                Assert.True(Tee[cell.Y][cell.X] == '1', $"gap {gap}, frame {frame}: the chaser left the path at {p}");
            }
        }

        Assert.True(metOnTheTurn > 0, "no start gap had the meeting fall on the step of the turn");
    }

    [Fact]
    public void AKilledChaserKeepsTheChaseUntilItsDeathEndsThenASurvivorTakesIt()
    {
        _rig = new PlayRig(Tee, Junction, power: 10);
        var chaser = Rig.AddEnemy(new GridCoor(6, 3), 1, MoveDirection.Left);
        var survivor = Rig.AddEnemy(new GridCoor(7, 1), 1, MoveDirection.Down);
        Rig.Ready();
        chaser.AutoFindPlayer = true;
        // Up is closed at the junction: the player waits there for the chaser.
        Rig.Swipe(MoveDirection.Up);

        Rig.RunUntil(() => chaser.BeKilled);
        Rig.Run(30);
        Assert.True(chaser.AutoFindPlayer);
        Assert.False(survivor.AutoFindPlayer);
        Assert.Contains(chaser, Rig.Registry.Enemys);

        Rig.RunUntil(() => !chaser.Owner.ActiveSelf);
        Assert.Equal([survivor], Rig.Registry.Enemys);
        Assert.True(survivor.AutoFindPlayer);

        // The last one comes to the player and dies too: nobody is left to chase.
        Rig.RunUntil(() => !survivor.Owner.ActiveSelf);
        Assert.Empty(Rig.Registry.Enemys);
        Assert.Equal(GameState.Finished, Rig.Play.GameState);
    }

    [Fact]
    public void WithNoEnemyListedNobodyIsAppointed()
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1));
        var registry = Rig.Registry;

        registry.SetEnemyAutoFindPlayer();
        var alone = Rig.AddEnemy(new GridCoor(8, 1), 3, MoveDirection.Left);
        registry.SetEnemyAutoFindPlayer();
        registry.RemoveEnemy(alone);

        Assert.Empty(registry.Enemys);
        Assert.True(alone.AutoFindPlayer);
        Assert.Empty(Rig.Errors);
    }

    [Fact]
    public void ALevelRebuiltWhileAnEnemyChasesStartsTheNewAttemptWithoutAChaser()
    {
        string[] corridor = ["000000000000000", "011111111111110", "000000000000000"];
        using var rig = new MainSceneRig([(1, 1, 1)], corridor);
        var old = Assert.Single(rig.Scene.EnemysMgr.Enemys);
        rig.Play.InitPlay();
        rig.Key(old.PositionToVector2Int().X > rig.Player.PositionToVector2Int().X ? InputAction.Left : InputAction.Right);
        rig.Run(60);
        Assert.True(old.AutoFindPlayer);

        // A retry while the hunt is on: the old enemies go only after the new ones have registered.
        rig.Play.RePlay();
        rig.Run(1);

        Assert.True(old.Owner.IsDestroyed || !old.Owner.ActiveInHierarchy);
        var fresh = Assert.Single(rig.Scene.EnemysMgr.Enemys);
        Assert.NotSame(old, fresh);
        Assert.False(fresh.AutoFindPlayer);

        // The new attempt's own safe time appoints its one chaser.
        rig.Play.InitPlay();
        rig.Key(InputAction.Up);
        rig.Run(60);
        Assert.True(fresh.AutoFindPlayer);
        Assert.Empty(rig.Errors);
    }
}
