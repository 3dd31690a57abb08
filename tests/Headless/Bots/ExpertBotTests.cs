using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Bots;
using CorridorClash.Tests.Game.Play;

namespace CorridorClash.Tests.Headless.Bots;

public sealed class ExpertBotTests
{
    // A loop (rows 1 and 3, columns 1 and 11) with a dead end hanging down from (5, 3) to (5, 6).
    private static readonly string[] LoopWithDeadEnd =
    [
        "0000000000000",
        "0111111111110",
        "0100000000010",
        "0111111111110",
        "0000010000000",
        "0000010000000",
        "0000010000000",
        "0000000000000",
    ];

    private static readonly GridCoor DeadEndFloor = new(5, 6);

    // The player, power 10, waits on (3, 3) with the only buff at the bottom of the dead end and one enemy on row 3.
    // In there and out takes the player 2.7 s; an enemy walking left from (7, 3) is at the mouth after 4 s.
    [Theory]
    [InlineData("a stronger enemy walking towards the mouth", 7, MoveDirection.Left, 50, false)]
    [InlineData("a stronger enemy walking away, the long way round", 7, MoveDirection.Right, 50, true)]
    [InlineData("a stronger enemy far enough off", 10, MoveDirection.Left, 50, true)]
    [InlineData("a beatable enemy walking towards the mouth", 7, MoveDirection.Left, 5, true)]
    public void Enters_a_dead_end_only_when_no_stronger_enemy_can_close_it_first(string situation, int enemyX,
        MoveDirection enemyWay, int enemyPower, bool enters)
    {
        using var rig = new PlayRig(LoopWithDeadEnd, new GridCoor(3, 3));
        rig.AddEnemy(new GridCoor(enemyX, 3), enemyPower, enemyWay);
        rig.ShowBuff(DeadEndFloor);
        // One enemy more than placed: killing the beatable one does not end the level.
        rig.Ready(enemyCount: 2);
        var bot = new ExpertBot();

        var deepest = 0;
        for (var frame = 0; frame < 4 / PlayRig.Frame && !rig.Player.BeKilled; frame++)
        {
            Steer(rig, bot);
            deepest = Math.Max(deepest, BoardSight.CellOf(BoardSight.SpotOf(rig.Player.Transform.LocalPosition)).Y);
        }

        Assert.False(rig.Player.BeKilled, situation);
        Assert.True(enters ? rig.Play.GetedBuffCount == 1 : deepest <= 3, $"{situation}: deepest row {deepest}, buffs {rig.Play.GetedBuffCount}");
    }

    // The player, power 10, on (1, 1): a buff next to it, a beatable enemy of 6 two cells down at (1, 3) and a
    // stronger one of 15 on the far side, which that enemy's power makes beatable; the buff's would not.
    [Fact]
    public void Goes_first_for_the_target_that_makes_a_stronger_enemy_beatable_and_then_beats_it()
    {
        using var rig = new PlayRig(LoopWithDeadEnd, new GridCoor(1, 1));
        var helper = rig.AddEnemy(new GridCoor(1, 3), 6, MoveDirection.Down);
        var strong = rig.AddEnemy(new GridCoor(9, 3), 15, MoveDirection.Right);
        rig.ShowBuff(new GridCoor(2, 1));
        rig.Ready();
        var bot = new ExpertBot();

        Steer(rig, bot);
        Assert.Equal(new GridCoor(1, 3), bot.Target);

        var strongBeatenFirst = false;
        for (var frame = 0; frame < 60 / PlayRig.Frame && rig.Play.GameState == GameState.Playing; frame++)
        {
            Steer(rig, bot);
            strongBeatenFirst |= strong.BeKilled && !helper.BeKilled;
        }

        Assert.Equal(GameState.Finished, rig.Play.GameState);
        Assert.False(strongBeatenFirst);
        Assert.True(helper.BeKilled && strong.BeKilled);
    }

    private static void Steer(PlayRig rig, ExpertBot bot)
    {
        rig.World.Input.BeginFrame();
        bot.Steer(rig.World.Input);
        rig.World.RunFrame(PlayRig.Frame);
    }
}
