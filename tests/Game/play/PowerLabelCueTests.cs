/*
 * Checks how a power label is marked: an enemy's as beatable or stronger, the player's own always
 * as Player. Judge is tested directly with pairs of powers, then a played level shows that the
 * mark follows the player's power as it grows. The mark must agree with the fight rule, in which
 * equal power wins.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public sealed class PowerLabelCueTests : IDisposable
{
    // A corridor from (1, 1) to (10, 1) with a buff between the player and the enemy.
    private static readonly string[] Corridor = ["000000000000", "011111111110", "000000000000"];

    private PlayRig? _rig;

    public void Dispose() => _rig?.Dispose();

    [Theory]
    [InlineData(10, 10, PowerLabelKind.Beatable)] // equal power wins the fight, so it reads as beatable
    [InlineData(11, 10, PowerLabelKind.Beatable)]
    [InlineData(10, 11, PowerLabelKind.Stronger)]
    [InlineData(1, 1119379, PowerLabelKind.Stronger)]
    public void An_enemy_reads_beatable_exactly_when_the_player_wins_the_fight(int player, int enemy, PowerLabelKind kind) =>
        Assert.Equal(kind, PowerLabelCue.Judge(player, enemy));

    [Fact]
    public void An_enemy_label_turns_beatable_the_frame_a_buff_brings_the_player_level_with_it()
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power: 4);
        var enemy = _rig.AddEnemy(new GridCoor(9, 1), 5, MoveDirection.Right);
        _rig.ShowBuff(new GridCoor(3, 1));
        _rig.Ready();
        _rig.Run(1);
        var cue = enemy.NumberText!.GetComponent<PowerLabelCue>()!;
        var player = _rig.Player.NumberText!.GetComponent<PowerLabelCue>()!;
        Assert.Equal(PowerLabelKind.Stronger, cue.Kind);
        Assert.Equal(PowerLabelKind.Player, player.Kind);

        _rig.Swipe(MoveDirection.Right);
        var frames = _rig.RunUntil(() => _rig.Player.Number == 5);
        // 4 + 1 equals the enemy's 5, and a tie counts as beatable. No frame runs between the
        // power change and this check, so a cue that updated a frame late would fail.
        Assert.Equal(PowerLabelKind.Beatable, cue.Kind);
        Assert.Equal(PowerLabelKind.Player, player.Kind);
        // The buff was reached only after several frames, so the start of the level did not cause
        // the change.
        Assert.True(frames > 1);
    }
}
