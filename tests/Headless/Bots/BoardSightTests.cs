/*
 * Tests that a bot's view of the board follows the board and is not a leftover of an earlier look.
 * Each case looks once, makes one change to the buffs or the enemies, looks again with the same
 * BoardSight and compares the cells seen. Cells turns both lists into text, so a case is a pair of
 * short strings of column,row.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Bots;
using CorridorClash.Tests.Game.Play;

namespace CorridorClash.Tests.Headless.Bots;

public sealed class BoardSightTests
{
    private static readonly string[] Loop =
    [
        "0000000",
        "0111110",
        "0100010",
        "0111110",
        "0000000",
    ];

    // Each change comes after a first look, so a sight that kept what it found on the board then would miss it.
    [Theory]
    [InlineData("nothing", "2,1", "5,3")]
    [InlineData("the buff is taken away", "", "5,3")]
    [InlineData("another buff shows", "1,2 2,1", "5,3")]
    [InlineData("another enemy comes", "2,1", "5,3 5,1")]
    [InlineData("the enemy is switched off", "2,1", "")]
    [InlineData("the enemy walks on", "2,1", "4,3")]
    public void Sees_the_board_as_it_is_now_after_a_look_before(string change, string buffs, string enemies)
    {
        using var rig = new PlayRig(Loop, new GridCoor(1, 1));
        var enemy = rig.AddEnemy(new GridCoor(5, 3), 15, MoveDirection.Left);
        var buff = rig.ShowBuff(new GridCoor(2, 1));
        rig.Ready();
        var sight = new BoardSight();
        // Keeps the rig's world entered for both looks and for the changes between them.
        using var running = rig.World.Enter();
        Assert.True(sight.Look(0));
        Assert.Equal(("2,1", "5,3"), Cells(sight));

        switch (change)
        {
            case "nothing": break;
            case "the buff is taken away": buff.SetActive(false); break;
            case "another buff shows": rig.ShowBuff(new GridCoor(1, 2)); break;
            case "another enemy comes": rig.AddEnemy(new GridCoor(5, 1), 15, MoveDirection.Left); break;
            case "the enemy is switched off": enemy.Owner.SetActive(false); break;
            case "the enemy walks on": enemy.Transform.LocalPosition = PlayRig.At(4, 3); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }

        Assert.True(sight.Look(1));
        // Order counts in these strings: the buff shown later on (1, 2) is expected ahead of (2,
        // 1), whereas the enemy added later on (5, 1) comes after (5, 3).
        Assert.Equal((buffs, enemies), Cells(sight));
    }

    private static (string Buffs, string Enemies) Cells(BoardSight sight) =>
        (string.Join(" ", sight.Buffs.Select(c => $"{c.X},{c.Y}")), string.Join(" ", sight.Enemies.Select(e => $"{e.Cell.X},{e.Cell.Y}")));
}
