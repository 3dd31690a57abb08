/*
 * Checks the animator controllers that RoleAnimations builds for the player and the enemy, without
 * playing a level. The tests go through the states, clips and transitions of each: triggers must
 * work from every state, looping must fit the kind of clip, and lengths must lie in set ranges.
 * Each call must return a controller with clips of its own, because events get attached to them.
 */
using CorridorClash.Engine.Animation;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

/// <summary>The animation data offers what the drivers name, with clips of sensible lengths.</summary>
public sealed class RoleAnimationsTests
{
    /// <summary>Kind of role, trigger, the state it leads to.</summary>
    public static TheoryData<bool, string, string> Triggers => new()
    {
        { true, "Idle", "JD_Idle" },
        { true, "Walk", "JD_Walk" },
        { true, "Run", "JD_Run" },
        { true, "Die", "Zombie Dying" },
        { true, "Attack", "JD_A2_4" },
        { true, "Attack_1", "JD_A2_5" },
        { true, "Attack_2", "JD_A2_6" },
        { true, "Attack_3", "JD_A2_1" },
        { true, "Attack_4", "JD_A2_2" },
        { true, "Attack_5", "JD_A2_3" },
        { false, "Idle", "Zombie Idle" },
        { false, "Walk", "Zombie Walk" },
        { false, "Run", "Zombie Run" },
        { false, "Die", "Zombie Death" },
        { false, "Attack", "Zombie Attack_1" },
    };

    private static AnimatorController Controller(bool player) =>
        player ? RoleAnimations.CreatePlayerController() : RoleAnimations.CreateEnemyController();

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_trigger_leads_to_its_state_from_every_state(bool player, string trigger, string state)
    {
        var controller = Controller(player);
        controller.Validate();

        foreach (var from in controller.States)
        {
            // A missing transition gives null here, which fails the comparison just as a wrong
            // target does.
            Assert.Equal(state, controller.FindTransition(trigger, from.Name)?.To);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loops_loop_and_one_shot_clips_are_attack_or_death_sized(bool player)
    {
        var controller = Controller(player);

        foreach (var state in controller.States)
        {
            var clip = state.Clip;
            // The name decides what is expected: idle, walk and run clips must loop, and any other
            // clip must not.
            var isLoop = clip.Name.Contains("Idle") || clip.Name.Contains("Walk") || clip.Name.Contains("Run");
            Assert.True(isLoop == clip.Loop, $"{clip.Name} loops: {clip.Loop}");
            if (clip.Name.Contains("Walk") || clip.Name.Contains("Run"))
            {
                // The enemy's walk is slow at normal speed; its driver plays it 1.85 times as fast.
                var speed = clip.Name.Contains("Zombie Walk") ? 1.85f : 1f;
                // Measured in played time: at 1.85 times the speed, the enemy's walk clip itself
                // may be about 1.02 to 1.48 s long.
                Assert.InRange(clip.Length / speed, 0.55f, 0.8f);
            }
            else if (clip.Name.Contains("Attack") || clip.Name.StartsWith("JD_A2_", StringComparison.Ordinal))
            {
                // Attacks play at 1.5 times normal speed, so these clips last about 0.4 to 0.67 s
                // on screen.
                Assert.InRange(clip.Length, 0.6f, 1f);
                Assert.NotNull(state.ReturnTo);
            }
            else if (clip.Name.Contains("Dying") || clip.Name.Contains("Death"))
            {
                Assert.Equal(1.2f, clip.Length);
                // With no state to return to, the figure stays in its last pose, whereas an attack
                // must name one.
                Assert.Null(state.ReturnTo);
            }
        }
    }

    [Fact]
    public void Every_controller_is_new_so_moments_of_one_level_do_not_reach_the_next()
    {
        var first = RoleAnimations.CreateEnemyController();
        // Attached at 1.2 s, the very end of the clip; if the two controllers shared clips, the
        // event would show up in the second.
        first.FindClip("Zombie Death")!.AddEvent(1.2f, "DeadCallBack");

        var second = RoleAnimations.CreateEnemyController();

        Assert.Empty(second.FindClip("Zombie Death")!.Events);
    }

    [Fact]
    public void Every_clip_has_a_movement_of_its_figure()
    {
        foreach (var controller in new[] { Controller(true), Controller(false) })
        {
            // The lookup goes by clip name, so adding or renaming a clip also needs a matching
            // entry in RoleMotionTable.
            Assert.All(controller.Clips, clip => Assert.NotEqual(RoleMotion.None, RoleMotionTable.Of(clip.Name)));
        }
    }
}
