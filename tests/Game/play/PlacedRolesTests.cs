/*
 * Checks the state in which players, enemies and the level play begin, and how the enemy registry
 * and the grid follow them. The constructor creates the EnemysMgr ahead of the roles, and AiRoles
 * then appear in it without being passed to it. Roles are built on bare objects in an empty World,
 * so the values seen come from the components and their Init.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Game.Play;

public sealed class PlacedRolesTests : IDisposable
{
    private readonly World _world = new();
    private readonly LogCapture _log = new();
    private readonly EnemysMgr _registry;

    public PlacedRolesTests()
    {
        _registry = _world.CreateObject("registry").AddComponent<EnemysMgr>();
        // The source is static and shared by its users, so a fixed seed makes draws through it
        // repeatable.
        LevelRandom.Source = new Random(3).Next;
    }

    public void Dispose()
    {
        _world.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void APlayerStartsStandingWithItsPower()
    {
        var player = _world.CreateObject("player").AddComponent<PlayerRole>();
        // Set to non-default values first, so the checks below show that Init resets them.
        player.PauseMove = true;
        player.MoveDirection = MoveDirection.Left;

        player.Init(7, new Vector3(1.5f, 0f, -2f));

        Assert.Equal((7, 7, 0), (player.Number, player.CurNumber, player.KilledEnemyCount));
        Assert.Equal(new Vector3(1.5f, 0f, -2f), player.Transform.LocalPosition);
        Assert.Equal((MoveDirection.None, MoveDirection.None, false), (player.MoveDirection, player.NextMoveDirection, player.PauseMove));
        Assert.Equal(0.03f, player.MoveSpeed);
    }

    [Theory]
    [InlineData(MoveDirection.Up, 0f, 1f)]
    [InlineData(MoveDirection.Down, 0f, -1f)]
    [InlineData(MoveDirection.Left, -1f, 0f)]
    [InlineData(MoveDirection.Right, 1f, 0f)]
    public void AnEnemyWaitsFacingTheWayItWillSetOff(MoveDirection dir, float x, float z)
    {
        var enemy = _world.CreateObject("enemy").AddComponent<AiRole>();

        enemy.Init(4, new Vector3(2f, 0f, -0.5f), dir);

        Assert.Equal((4, 4, dir), (enemy.Number(), enemy.EnemyNumber, enemy.StartMoveDir));
        // A waiting enemy is paused with no current direction; the way it will go is kept apart in
        // StartMoveDir.
        Assert.Equal((MoveDirection.None, true), (enemy.MoveDirection, enemy.PauseMove));
        Assert.Equal(new Vector3(2f, 0f, -0.5f), enemy.Transform.LocalPosition);
        // The figure looks along the object's forward, −z.
        var front = enemy.Transform.Forward;
        // Compared with a tolerance because the facing comes out of a rotation, whereas
        // GetMoveVector below must match exactly.
        Assert.Equal(x, front.X, 1e-5f);
        Assert.Equal(z, front.Z, 1e-5f);
        Assert.Equal(new Vector3(x, 0f, z), RoleBase.GetMoveVector(dir));
    }

    [Fact]
    public void EnemiesAreListedWhileTheirObjectsAreActive()
    {
        var a = _world.CreateObject("a").AddComponent<AiRole>();
        var b = _world.CreateObject("b").AddComponent<AiRole>();
        Assert.Equal([a, b], _registry.Enemys);

        b.Owner.SetActive(false);
        Assert.Equal([a], _registry.Enemys);

        _world.Destroy(a.Owner);
        // Destroy is followed by a frame before the list is checked, which gives the removal time
        // to take effect.
        _world.RunFrame(0.02f);
        Assert.Empty(_registry.Enemys);

        b.Owner.SetActive(true);
        // Init empties the list even though b's object is active again.
        _registry.Init();
        Assert.Empty(_registry.Enemys);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ALeavingChaserHandsTheChaseToASurvivor()
    {
        // ToList matters: the query is lazy, and without it each use would create three more
        // enemies.
        var enemies = Enumerable.Range(0, 3).Select(i => _world.CreateObject("e" + i).AddComponent<AiRole>()).ToList();
        enemies[1].AutoFindPlayer = true;

        _registry.RemoveEnemy(enemies[1]);

        Assert.Single(_registry.Enemys, e => e.AutoFindPlayer);
        // One of these two is now the chaser. Removing both also covers the last removal, where no
        // survivor is left to take over.
        _registry.RemoveEnemy(enemies[0]);
        _registry.RemoveEnemy(enemies[2]);
        Assert.Empty(_registry.Enemys);
    }

    /// <summary>
    /// Cells are half a unit wide and rows grow towards -z, rounded up: 0.98 / 0.5 = 1.96 gives row
    /// 2, while 1.02 / 0.5 = 2.04 gives row 3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1f, 3, 2)]
    [InlineData(1.5f, -0.98f, 3, 2)] // a little towards +z still maps to the cell
    [InlineData(1.5f, -1.02f, 3, 3)] // a little towards -z maps to the next row
    [InlineData(0f, 0f, 0, 0)]
    public void APositionMapsToItsGridCell(float x, float z, int cellX, int cellY)
    {
        var player = _world.CreateObject("player").AddComponent<PlayerRole>();
        player.Transform.LocalPosition = new Vector3(x, 0f, z);

        Assert.Equal(new GridCoor(cellX, cellY), player.PositionToVector2Int());
    }

    [Fact]
    public void TheLevelPlayTakesTheLevelsNumbersAndWaits()
    {
        var play = _world.CreateObject("play").AddComponent<PlayManager>();
        // Read before a player is set, when the count must be 0 rather than fail.
        Assert.Equal(0, play.KilledEnemys);
        var player = _world.CreateObject("player").AddComponent<PlayerRole>();
        // Leftovers as from an earlier level, which Init has to clear.
        play.PlayedTime = 9f;
        play.GetedBuffCount = 4;

        play.Init(5, player, 20, 31);

        Assert.Same(play, PlayManager.Instance);
        Assert.Equal((5, 20, 31, 0), (play.EnemyCount, play.SafeTime, play.TotalBuffCount, play.GetedBuffCount));
        Assert.Equal((GameState.WaitinigToStart, 0f, true, false), (play.GameState, play.PlayedTime, play.PlayerInSafe, play.InCoutingTime));
        Assert.Same(player, play.Player);
        Assert.Equal(20f, play.SafeLeftTime);
    }
}
