/*
 * Plays levels in simulated frames to check what happens when the player meets enemies and buffs:
 * who wins, what power and coins come of it, and which sounds play. Each test builds a PlayRig
 * from a text map, places enemies and buffs, calls Ready, swipes to start, then advances frames
 * until a condition holds and reads the state. A player that wins gains the enemy's power, while
 * one that loses keeps its own. The rig sits in a field so that Dispose can release it even when
 * an assertion throws.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using static CorridorClash.Tests.Game.Play.PlayRig;

namespace CorridorClash.Tests.Game.Play;

public sealed class PlayerFightTests : IDisposable
{
    // A corridor from a dead end at (1, 1) to one at (10, 1).
    private static readonly string[] Corridor = ["000000000000", "011111111110", "000000000000"];

    // Row 3 as a corridor with a T-junction at (4, 3), whose branch goes down; a corner at (7, 3) goes up.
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

    /// <summary>
    /// Null until the test builds its rig, because map, start cell and power differ from test to
    /// test; a test must assign it before it uses Rig.
    /// </summary>
    private PlayRig? _rig;

    private PlayRig Rig => _rig!;

    public void Dispose() => _rig?.Dispose();

    [Theory]
    [InlineData(10, 10, true)] // equal power wins for the player
    [InlineData(11, 10, true)]
    [InlineData(10, 11, false)]
    public void AFightIsWonByEqualOrHigherPowerAndLostOtherwise(int power, int enemyPower, bool wins)
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power);
        var enemy = Rig.AddEnemy(new GridCoor(6, 1), enemyPower, MoveDirection.Left);
        Rig.Ready();

        Rig.Swipe(MoveDirection.Right);
        // Waits for either outcome, so that a wrong winner fails in the assertions below and not
        // in the wait itself.
        Rig.RunUntil(() => Rig.Player.KilledEnemyCount == 1 || Rig.Player.BeKilled);

        Assert.Equal(wins, !Rig.Player.BeKilled);
        Assert.Equal(wins, enemy.BeKilled);
        if (wins)
        {
            Assert.Equal(power + enemyPower, Rig.Player.Number);
            Assert.Equal(2, Rig.Count("Attack_1"));
            Assert.Equal(1, Rig.Count("KillEnemy_4"));
            // The enemy attacks until the player's second attack ends, and not after.
            var killedAt = Rig.Sounds.Single(s => s.Name == "KillEnemy_4").At;
            Assert.True(Rig.Count("BeAttacked_1") >= 2);
            Assert.All(Rig.Sounds.Where(s => s.Name == "BeAttacked_1"), s => Assert.True(s.At < killedAt));
            // Killed but still registered: the kill and the removal from the list are separate
            // moments, with the death animation between them.
            Assert.Contains(enemy, Rig.Registry.Enemys);
            var at = Rig.Player.Transform.LocalPosition.X;
            // 1.5 s outlasts the enemy's 1.2 s death clip.
            Rig.RunFor(1.5f);
            // The death animation ends by hiding the enemy, which takes it off the list; the player runs on.
            Assert.False(enemy.Owner.ActiveSelf);
            Assert.Empty(Rig.Registry.Enemys);
            Assert.True(Rig.Player.Transform.LocalPosition.X > at + 1f);
        }
        else
        {
            // The enemy makes exactly two attacks, then walks on past the fallen player, which touches nothing more.
            Assert.Equal(power, Rig.Player.Number);
            Assert.Equal(2, Rig.Count("BeAttacked_1"));
            Assert.Equal(1, Rig.Count("PlayerDie"));
            Assert.False(enemy.InAttack);
            Assert.False(Rig.Player.BodyVolume!.Enabled);
            var at = enemy.Transform.LocalPosition.X;
            Rig.RunFor(1f);
            Assert.Equal(2, Rig.Count("BeAttacked_1"));
            Assert.True(enemy.Transform.LocalPosition.X < at - 0.2f);
            Assert.Equal(RoleAnimator.AnimationType.Walk, enemy.RoleAnimator!.RoleAni);
        }
    }

    [Fact]
    public void AfterAKillThePowerIsUpAtOnceAndTheLabelCountsUpOverTwoSecondsEndingOnIt()
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power: 15);
        Rig.AddEnemy(new GridCoor(6, 1), 10, MoveDirection.Left);
        Rig.Ready();
        Rig.Swipe(MoveDirection.Right);
        var label = Rig.Player.NumberText!;

        Rig.RunUntil(() => Rig.Player.Number != 15);
        var killedAt = Rig.Now;
        Assert.Equal(25, Rig.Player.Number);
        // Only Number jumps in the frame of the kill; the text starts from the old power and
        // catches up in later frames.
        Assert.Equal("15", label.Text);

        var shown = new List<(double At, int Value)>();
        // The condition doubles as a sampler: it notes the label at each check and stops at the
        // first 25, so the last entry holds the moment the count ended.
        Rig.RunUntil(() =>
        {
            shown.Add((Rig.Now - killedAt, int.Parse(label.Text)));
            return shown[^1].Value == 25;
        });
        // Another second on, the checks at the end show that the count stops at 25 and does not
        // run past it.
        Rig.RunFor(1f);

        Assert.InRange(shown[^1].At, 1.98, 2.05);
        Assert.All(shown, s => Assert.InRange(s.Value, 15, 25));
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.True(p.Second.Value >= p.First.Value));
        // From 15 to 25 there are 11 possible values; seeing at least 8 of them rules out a jump
        // but allows a few to be skipped between frames.
        Assert.True(shown.Select(s => s.Value).Distinct().Count() >= 8, "the label jumps instead of counting");
        Assert.Equal((25, 25, "25"), (Rig.Player.CurNumber, Rig.Player.Number, label.Text));
    }

    [Fact]
    public void ASecondEnemyTouchingThePlayerDuringAFightIsSentBackAndNotFought()
    {
        var junction = new GridCoor(4, 3);
        _rig = new PlayRig(Tee, junction, power: 10);
        var first = Rig.AddEnemy(new GridCoor(6, 3), 5, MoveDirection.Left);
        // A tenth of a cell farther away than the first: it arrives while the fight goes on.
        var second = Rig.AddEnemy(At(junction) with { X = At(junction).X - 1.1f }, 50, MoveDirection.Right);
        Rig.Ready();

        // Up is closed at the junction: the level starts and the player stands.
        Rig.Swipe(MoveDirection.Up);
        // The second enemy was placed heading right, so heading left means that it has touched the
        // player and been turned round.
        Rig.RunUntil(() => second.MoveDirection == MoveDirection.Left);

        Assert.True(Rig.Player.InAttack);
        Assert.True(first.InAttack);
        Assert.False(second.InAttack);
        var at = second.Transform.LocalPosition.X;
        Rig.RunUntil(() => Rig.Player.KilledEnemyCount == 1);
        Rig.Run(1);

        Assert.True(first.BeKilled);
        Assert.False(second.BeKilled);
        // With 50 against 10 the second enemy would have won a fight, so a living player with 10 +
        // 5 = 15 shows that only the first was fought.
        Assert.False(Rig.Player.BeKilled);
        Assert.False(Rig.Player.InAttack);
        Assert.Equal(15, Rig.Player.Number);
        Assert.True(second.Transform.LocalPosition.X < at - 0.05f);
    }

    /// <summary>
    /// The seven buffs in cells 2 to 8 raise the power from 1 to 8. Against 5 the player wins and
    /// ends on 8 + 5 = 13 with 7 coins; against 20 it loses, stays on 8 and is paid nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 5, true, 7)]
    [InlineData(1, 20, false, 0)]
    public void BuffsAddPowerAndBecomeCoinsOnlyWhenTheLevelIsWon(int power, int enemyPower, bool wins, int coins)
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power);
        for (var x = 2; x <= 8; x++)
        {
            Rig.ShowBuff(new GridCoor(x, 1));
        }

        Rig.AddEnemy(new GridCoor(9, 1), enemyPower, MoveDirection.Right);
        Rig.Ready();

        Rig.Swipe(MoveDirection.Right);
        Rig.RunUntil(() => Rig.Play.GameState != GameState.Playing);

        Assert.Equal(wins ? GameState.Finished : GameState.Failed, Rig.Play.GameState);
        Assert.Equal(7, Rig.Play.GetedBuffCount);
        Assert.Equal(7, Rig.Count("GetBuff"));
        Assert.Equal(power + 7 + (wins ? enemyPower : 0), Rig.Player.Number);
        // The default of 0 lets a lost level pass whether the coin entry was never written or was
        // written as 0.
        Assert.Equal(coins, Rig.Prefs.GetInt("PlayerCoin", 0));
    }

    [Fact]
    public void ABuffRunIntoAfterTheWinIsLeftWhereItIsSoTheCoinsPaidAndTheBuffsCountedAgree()
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power: 10);
        Rig.AddEnemy(new GridCoor(3, 1), 2, MoveDirection.Right);
        // Cells 4 to 8, beyond the enemy's start. ToList is needed because Select is lazy: without
        // it no buff would be placed before the level starts, and each later enumeration would
        // place new ones.
        var after = Enumerable.Range(4, 5).Select(x => Rig.ShowBuff(new GridCoor(x, 1))).ToList();
        Rig.Ready();

        Rig.Swipe(MoveDirection.Right);
        Rig.RunUntil(() => Rig.Play.GameState == GameState.Finished);
        var paid = Rig.Prefs.GetInt("PlayerCoin", 0);
        // Gives the player time to run on into the buffs; one collected now would push the count
        // above the coins already paid.
        Rig.RunFor(3f);

        Assert.Equal(paid, Rig.Play.GetedBuffCount);
        Assert.All(after, buff => Assert.True(buff.ActiveSelf));
    }
}
