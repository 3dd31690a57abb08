/*
 * Plays a won and a lost level through the real main scene, using key taps and drags as input.
 * Each test builds its own rig with level values that force the outcome, opens play with InitPlay,
 * gives one swipe and runs frames until the state leaves Playing. It then checks the saved
 * progress, the coins, the sounds and the LevelEnded event, and finally starts the next level or a
 * retry in the same scene.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Game.App;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;

namespace CorridorClash.Tests.Game.Play;

/// <summary>Whole levels played in the headless main scene, from the first frame to the result.</summary>
public sealed class LevelPlayEndToEndTests : IDisposable
{
    // Thirteen cells in a row: the placement keeps the one enemy at least six cells from the birth cell.
    private static readonly string[] Corridor = ["000000000000000", "011111111111110", "000000000000000"];

    /// <summary>
    /// Made inside each test because the level values differ; it stays null if building the rig
    /// throws, which Dispose allows for.
    /// </summary>
    private MainSceneRig? _rig;

    private MainSceneRig Rig => _rig!;

    public void Dispose() => _rig?.Dispose();

    [Fact]
    public void AStrongPlayerRunsIntoTheEnemyWinsAndTheProgressAndCoinsMoveOn()
    {
        // Each level is player power, enemy count and safe time: power 30 against one enemy, with
        // 60 seconds before any hunt.
        _rig = new MainSceneRig([(30, 1, 60), (30, 1, 60)], Corridor);
        var ended = new List<(bool Won, long Frame)>();
        Rig.Play.LevelEnded += won => ended.Add((won, Rig.World.Time.FrameCount));

        // The first frame built level 1, waiting behind the start panel.
        Assert.Null(Rig.Scene.LevelManager.LastError);
        Assert.Equal((GameState.WaitinigToStart, 1, 1), (Rig.Play.GameState, Rig.Play.RealLv, Rig.Play.PlayingLv));
        var enemy = Assert.Single(Rig.Scene.EnemysMgr.Enemys);
        Assert.Equal(PlayInterface.CanvasName, Rig.Play.MoveController!.Transform.Parent!.Owner.Name);
        Assert.False(Rig.Play.MoveController.ControllerEnable);

        Rig.Play.InitPlay();
        // The enemy's side is read from the built level, so the test does not depend on which end
        // the player was placed at.
        var towards = enemy.PositionToVector2Int().X > Rig.Player.PositionToVector2Int().X ? InputAction.Right : InputAction.Left;
        Rig.Key(towards);
        Assert.Equal(GameState.Playing, Rig.Play.GameState);
        // 1500 frames of 0.02 s are 30 s, half the safe time, so the win must come from the player
        // reaching the enemy.
        Rig.RunUntil(() => Rig.Play.GameState != GameState.Playing, 1500);
        var decidedAt = Rig.World.Time.FrameCount;

        Assert.Equal(GameState.Finished, Rig.Play.GameState);
        Assert.Equal(1, Rig.Play.KilledEnemys);
        Assert.False(Rig.Play.MoveController.ControllerEnable);
        var prefs = PlayerPrefsManager.Instance();
        Assert.Equal((2, 2), (prefs.CurrentLevel, prefs.ShowingLevel));
        Assert.InRange(Rig.Play.GetedBuffCount, 4, 11);
        Assert.Equal(Rig.Play.GetedBuffCount, prefs.PlayerCoin);
        // The result is decided and saved in this frame, but the event has not been raised yet.
        Assert.Empty(ended);

        Rig.Run(30);
        // Exactly one event, one frame after the decision, and no repeat during the 30 frames.
        Assert.Equal([(true, decidedAt + 1)], ended);
        Assert.Equal(GameState.Finished, Rig.Play.GameState);
        // A superset check: these sounds must occur, and others may too.
        Assert.Superset(new HashSet<string> { "Run_2", "GetBuff", "Attack_1", "BeAttacked_1", "KillEnemy_4", "Win" }, Rig.Played.ToHashSet());
        Assert.DoesNotContain("Fail_1", Rig.Played);

        // The result panel's button goes on with the next level.
        Rig.Play.PlayLv();
        Rig.Run(1);
        // The player's number is back at 30, the power of level 2's own row.
        Assert.Equal((GameState.WaitinigToStart, 2, 2, 30), (Rig.Play.GameState, Rig.Play.RealLv, Rig.Play.PlayingLv, Rig.Player.Number));
        Assert.Empty(Rig.Errors);
    }

    [Fact]
    public void AWeakPlayerHidingAtADeadEndIsHuntedDownAndNothingIsGained()
    {
        // Power 1 and a safe time of one second bring the hunt on early and make the player lose.
        _rig = new MainSceneRig([(1, 1, 1), (1, 1, 1)], Corridor);
        var ended = new List<bool>();
        Rig.Play.LevelEnded += ended.Add;
        var enemy = Assert.Single(Rig.Scene.EnemysMgr.Enemys);

        Rig.Play.InitPlay();
        // A drag on the swipe surface away from the enemy.
        var away = enemy.PositionToVector2Int().X > Rig.Player.PositionToVector2Int().X ? -60f : 60f;
        Rig.DragSideways(away);
        Assert.Equal(GameState.Playing, Rig.Play.GameState);
        // Up to 80 s, as the enemy first has to find its way to the player at the far end.
        Rig.RunUntil(() => Rig.Play.GameState != GameState.Playing, 4000);

        Assert.Equal(GameState.Failed, Rig.Play.GameState);
        Assert.True(Rig.Player.BeKilled);
        Assert.True(enemy.AutoFindPlayer);
        Assert.False(Rig.Play.PlayerInSafe);
        var prefs = PlayerPrefsManager.Instance();
        // Progress and coins still hold their starting values after the loss.
        Assert.Equal((1, 1, 0), (prefs.CurrentLevel, prefs.ShowingLevel, prefs.PlayerCoin));
        Rig.Run(2);
        Assert.Equal([false], ended);
        Assert.Superset(new HashSet<string> { "OutTime_2", "Warning_1", "BeAttacked_1", "PlayerDie", "Fail_1" }, Rig.Played.ToHashSet());
        Assert.DoesNotContain("Win", Rig.Played);

        // A retry builds the same level again, waiting for its first swipe, with nobody hunting.
        Rig.Play.RePlay();
        Rig.Run(1);
        Assert.Equal((GameState.WaitinigToStart, 1, 1), (Rig.Play.GameState, Rig.Play.RealLv, Rig.Play.PlayingLv));
        // The retry must have a fresh enemy, as the old one was still set to hunt.
        Assert.False(Assert.Single(Rig.Scene.EnemysMgr.Enemys).AutoFindPlayer);
        Assert.Empty(Rig.Errors);
    }
}
