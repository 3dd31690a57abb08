using CorridorClash.Engine.Input;
using CorridorClash.Game.App;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

/// <summary>
/// The window losing focus in the middle of a fight: the fight stands still under the pause overlay, however
/// long the pause lasts, and ends exactly as the same fight without a pause ends.
/// </summary>
public sealed class PausedFightTests
{
    // Thirteen cells in a row: the one enemy is placed at least six cells from the birth cell.
    private static readonly string[] Corridor = ["000000000000000", "011111111111110", "000000000000000"];

    // Ten seconds of frames: far longer than a whole fight takes.
    private const int PausedFrames = 500;

    /// <summary>Who wins, and how many frames into the fight the focus goes (covering the blows and the pauses between them).</summary>
    public static TheoryData<bool, int> Moments()
    {
        var data = new TheoryData<bool, int>();
        foreach (var strong in new[] { true, false })
        {
            foreach (var frame in new[] { 0, 4, 11, 19, 27, 36 })
            {
                data.Add(strong, frame);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void FocusLostMidFightFreezesItAndTheFightEndsAsItWouldHaveWithoutThePause(bool strong, int framesIntoFight)
    {
        var unpaused = Play(strong, pauseAt: null);

        var paused = Play(strong, framesIntoFight);

        Assert.Equal(unpaused, paused);
        Assert.Equal(strong ? GameState.Finished : GameState.Failed, paused.State);
        Assert.Equal(strong ? 1 : 0, paused.Killed);
        Assert.Equal(strong ? 2 : 1, paused.CurrentLevel);
    }

    private sealed record Outcome(GameState State, int Power, int ShownPower, int Killed, bool PlayerDied, int CurrentLevel, int Coins);

    // Plays level 1 straight into its one enemy (power 30 beats any enemy placed beside it, power 1 loses to
    // all); with pauseAt, the window loses focus that many frames into the fight and gets it back later.
    private static Outcome Play(bool strong, int? pauseAt)
    {
        var power = strong ? 30 : 1;
        using var rig = new MainSceneRig([(power, 1, 60), (power, 1, 60)], Corridor);
        var enemy = Assert.Single(rig.Scene.EnemysMgr.Enemys);
        var enemyPower = enemy.Number();
        rig.Play.InitPlay();
        rig.Key(enemy.PositionToVector2Int().X > rig.Player.PositionToVector2Int().X ? InputAction.Right : InputAction.Left);
        rig.RunUntil(() => rig.Player.InAttack, 1500);
        var powerAtFight = rig.Player.Number;
        Assert.Equal(strong, powerAtFight >= enemyPower);
        if (pauseAt is { } frames)
        {
            rig.Run(frames);
            Assert.True(rig.Player.InAttack || rig.Player.BeKilled || enemy.BeKilled, "the fight ended before the pause");
            PauseAndResume(rig, enemy);
        }

        rig.RunUntil(() => rig.Play.GameState != GameState.Playing, 1500);
        rig.Run(150);
        Assert.Equal(strong, enemy.BeKilled);
        if (strong)
        {
            Assert.True(rig.Player.Number >= powerAtFight + enemyPower, $"power {rig.Player.Number} after beating {enemyPower} with {powerAtFight}");
        }

        Assert.Empty(rig.Errors);
        var prefs = PlayerPrefsManager.Instance();
        return new Outcome(rig.Play.GameState, rig.Player.Number, rig.Player.CurNumber, rig.Play.KilledEnemys,
            rig.Player.BeKilled, prefs.CurrentLevel, prefs.PlayerCoin);
    }

    private static void PauseAndResume(MainSceneRig rig, AiRole enemy)
    {
        var pause = rig.World.FindRoot("PauseCanvas")!.GetComponent<PauseMenu>()!;
        Unfocused(rig, 1);
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        var before = Snapshot(rig, enemy);
        Unfocused(rig, PausedFrames);
        Assert.Equal(before, Snapshot(rig, enemy));

        // Focus back and a key: the game carries on at full speed.
        rig.World.Input.BeginFrame();
        rig.World.Input.WindowFocused = true;
        rig.World.Input.Tap(Key.Space);
        rig.World.RunFrame(MainSceneRig.Frame);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, rig.World.Time.TimeScale);
    }

    private static void Unfocused(MainSceneRig rig, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            rig.World.Input.BeginFrame();
            rig.World.Input.WindowFocused = false;
            rig.World.RunFrame(MainSceneRig.Frame);
        }
    }

    // Everything a fight moves on: the sides' power and health, the blows counted, the figures' poses, the
    // sounds asked for and the play's own clock.
    private static string Snapshot(MainSceneRig rig, AiRole enemy) =>
        string.Join(" | ",
            rig.Player.Number, rig.Player.CurNumber, rig.Player.AttackLoopedTimes, rig.Player.InAttack, rig.Player.BeKilled,
            enemy.AttackLoopedTimes, enemy.InAttack, enemy.BeKilled, enemy.Owner.ActiveSelf,
            rig.Player.Transform.Position, enemy.Transform.Position, Pose(rig.Player), Pose(enemy),
            rig.Played.Count, rig.Play.PlayedTime, rig.Play.GameState, rig.World.Time.Time);

    private static string Pose(RoleBase role) =>
        role.RoleAnimator?.Animator is { } animator ? $"{animator.CurrentStateName}@{animator.StateTime}" : "no animator";
}
