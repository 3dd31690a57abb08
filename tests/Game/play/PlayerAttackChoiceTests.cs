/*
 * Checks which attack the player's animator picks and that the trigger, the clip and the clip's
 * events belong together. TriggerAttackLooply draws an index from the shared GameRandom, while
 * TriggerAttack uses index 0; both put two events on the chosen clip.
 */
using CorridorClash.Engine.Random;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

/// <summary>The player's pick of one attack out of six for every attack of a fight.</summary>
public sealed class PlayerAttackChoiceTests : IDisposable
{
    private readonly RoleDriverRig _rig = new(player: true);

    private PlayerRoleAnimator Driver => (PlayerRoleAnimator)_rig.Driver;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Triggers_and_clips_are_paired_by_index()
    {
        Assert.Equal(["Attack", "Attack_1", "Attack_2", "Attack_3", "Attack_4", "Attack_5"], Driver.AttackTriggerStr);
        Assert.Equal(["JD_A2_4", "JD_A2_5", "JD_A2_6", "JD_A2_1", "JD_A2_2", "JD_A2_3"], Driver.AttackClips);
    }

    [Fact]
    public void Each_attack_is_drawn_from_the_shared_source_over_the_six_and_plays_the_clip_of_its_index()
    {
        GameRandom.Seed(77);
        // ToArray draws the numbers now, before the source is seeded again. The driver must then
        // make exactly one draw per attack, or the sequences drift apart.
        var expected = Enumerable.Range(0, 300).Select(_ => GameRandom.Range(0, 6)).ToArray();
        GameRandom.Seed(77);
        var chosen = new List<int>();

        for (var i = 0; i < expected.Length; i++)
        {
            Driver.TriggerAttackLooply(null, null);
            chosen.Add(Driver.AttackIndex);
            var clip = Driver.AttackClips[Driver.AttackIndex];
            Assert.Equal(clip, _rig.Animator.CurrentClip!.Name);
            Assert.Equal(clip, Driver.AttackClipStr);
            // The moments went onto the clip just chosen.
            Assert.Equal(2, _rig.Animator.FindClip(clip)!.Events.Count);
            // Emptied so that the count of 2 shows fresh events when the same clip comes up again.
            _rig.Animator.ClearEvents(clip);
        }

        Assert.Equal(expected, chosen);
        var counts = chosen.GroupBy(i => i).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal([0, 1, 2, 3, 4, 5], counts.Keys.Order());
        // 300 draws over six attacks average 50 each.
        Assert.All(counts.Values, n => Assert.InRange(n, 30, 70));
    }

    [Fact]
    public void Trigger_attack_always_takes_the_first_pair()
    {
        GameRandom.Seed(3);
        Driver.TriggerAttackLooply(null, null);
        // Loops until another index is chosen, so the 0 below can only come from TriggerAttack.
        while (Driver.AttackIndex == 0)
        {
            Driver.TriggerAttackLooply(null, null);
        }

        Driver.TriggerIdle();
        Driver.TriggerAttack(null);

        Assert.Equal(0, Driver.AttackIndex);
        Assert.Equal("JD_A2_4", _rig.Animator.CurrentClip!.Name);
        Assert.Equal(2, _rig.Animator.FindClip("JD_A2_4")!.Events.Count);
    }
}
