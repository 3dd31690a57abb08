/*
 * Checks the pop-ups that show the player's power gains: +1 for a buff, the enemy's power for a
 * kill, nothing for a lost fight. The tests play a level on the rig until the power changes, then
 * read the gains on show from Popups and, where the text matters, look up the label among the
 * player's children. Gains close together share one pop-up, later ones get their own, and a pop-up
 * is hidden once PowerGainPopups.Seconds have passed.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public sealed class PowerGainPopupsTests : IDisposable
{
    // A corridor from (1, 1) to (10, 1).
    private static readonly string[] Corridor = ["000000000000", "011111111110", "000000000000"];

    private PlayRig? _rig;

    private PlayRig Rig => _rig!;

    private PowerGainPopups Popups => Rig.Player.GainPopups!;

    public void Dispose() => _rig?.Dispose();

    [Fact]
    public void A_buff_shows_plus_one_that_rises_and_is_gone_after_its_time()
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power: 3);
        Rig.ShowBuff(new GridCoor(3, 1));
        // Counted as one enemy still to beat, so the level goes on.
        Rig.Ready(enemyCount: 1);
        Rig.Swipe(MoveDirection.Right);
        Rig.RunUntil(() => Rig.Player.Number == 4);

        Assert.Equal([1], Popups.ShowingGains);
        var label = Popup("+1");
        var cue = label.GetComponent<PowerLabelCue>()!;
        Assert.Equal(PowerLabelKind.Gain, cue.Kind);
        // Half the lifetime should put Progress near 0.5; the range leaves room for time moving in
        // whole frames.
        Rig.RunFor(PowerGainPopups.Seconds / 2f);
        Assert.InRange(cue.Progress, 0.4f, 0.6f);
        Assert.Equal(1, Popups.ShowingCount);

        // The two spare frames make sure that the lifetime has fully run out despite frame
        // rounding.
        Rig.RunFor(PowerGainPopups.Seconds / 2f + 2 * PlayRig.Frame);
        Assert.Equal(0, Popups.ShowingCount);
        Assert.False(label.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(10, 7)]
    [InlineData(10, 10)]
    public void A_kill_shows_the_enemy_power_gained(int power, int enemyPower)
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power);
        Rig.AddEnemy(new GridCoor(6, 1), enemyPower, MoveDirection.Left);
        Rig.Ready();
        Rig.Swipe(MoveDirection.Right);
        Rig.RunUntil(() => Rig.Player.KilledEnemyCount == 1);

        Assert.Equal([enemyPower], Popups.ShowingGains);
        Popup("+" + enemyPower);
        // The label still counts up to the new power on its own.
        Assert.True(Rig.Player.CurNumber < power + enemyPower);
        Rig.RunFor(PowerGainPopups.Seconds + 2 * PlayRig.Frame);
        Assert.Empty(Popups.ShowingGains);
    }

    [Fact]
    public void Buffs_in_quick_succession_add_up_in_one_pop_up_and_a_later_one_gets_its_own()
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power: 3);
        Rig.ShowBuff(new GridCoor(2, 1));
        Rig.ShowBuff(new GridCoor(3, 1));
        Rig.Ready(enemyCount: 1);
        Rig.Swipe(MoveDirection.Right);
        // 3 + 1 + 1 = 5, so the wait ends on the second buff.
        Rig.RunUntil(() => Rig.Player.Number == 5);
        Assert.Equal([2], Popups.ShowingGains);

        // After a wait of MergeSeconds the first pop-up takes no further gains but is still on
        // show, so the 7 is listed after it and not added to make 9.
        Rig.RunFor(PowerGainPopups.MergeSeconds);
        Popups.Show(7);
        Assert.Equal([2, 7], Popups.ShowingGains);
    }

    [Fact]
    public void A_lost_fight_gains_nothing_and_shows_nothing()
    {
        _rig = new PlayRig(Corridor, new GridCoor(1, 1), power: 5);
        Rig.AddEnemy(new GridCoor(6, 1), 6, MoveDirection.Left);
        Rig.Ready();
        Rig.Swipe(MoveDirection.Right);
        Rig.RunUntil(() => Rig.Player.BeKilled);
        Rig.RunFor(0.5f);

        Assert.Equal(0, Popups.ShowingCount);
    }

    /// <summary>
    /// Single fails on no match as well as on several, so a bare call to this method is already a
    /// check.
    /// </summary>
    private CorridorClash.Engine.Rendering.WorldLabel Popup(string text)
    {
        var labels = new List<CorridorClash.Engine.Rendering.WorldLabel>();
        Rig.Player.Owner.GetComponentsInChildren(labels);
        return Assert.Single(labels, l => l.GetComponent<PowerLabelCue>()?.Kind == PowerLabelKind.Gain && l.Text == text);
    }
}
