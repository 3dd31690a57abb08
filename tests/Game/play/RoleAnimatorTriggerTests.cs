/*
 * Sends requests straight to a role's animation driver and checks which ones reach the animator,
 * which are ignored and what playback speed they set. Rig pairs a player or enemy driver with the
 * small controller built here; the tests then send requests, run frames and compare StateTime
 * before and after. An unchanged time means that the request was dropped, and zero that a state
 * was started afresh. The driver remembers the type last asked for, so the order of requests
 * within a test matters.
 */
using CorridorClash.Engine.Animation;
using AnimationType = CorridorClash.Game.Play.RoleAnimator.AnimationType;

namespace CorridorClash.Tests.Game.Play;

/// <summary>
/// What each request does to the animator. The controller here lets every trigger restart its state, so a
/// trigger that was set shows as the state's time going back to zero.
/// </summary>
public sealed class RoleAnimatorTriggerTests : IDisposable
{
    private RoleDriverRig? _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// Call once per test: the field holds one rig, and Dispose releases only that one.
    /// </summary>
    private RoleDriverRig Rig(bool player)
    {
        _rig = new RoleDriverRig(player, RestartingController(player));
        return _rig;
    }

    /// <summary>
    /// The drivers refer to states and clips by name, so names such as "JD_Run" and "Zombie Death"
    /// must stay as they are in the game's own data.
    /// </summary>
    private static AnimatorController RestartingController(bool player)
    {
        var controller = new AnimatorController("Restarting")
            .AddClip(new AnimationClip("Idle", 1f, loop: true))
            .AddClip(new AnimationClip("Walk", 1f, loop: true))
            .AddClip(new AnimationClip("JD_Run", 1f, loop: true))
            .AddClip(new AnimationClip("Zombie Dying", 1.2f))
            .AddClip(new AnimationClip("Zombie Death", 1.2f))
            .AddClip(new AnimationClip("Zombie Attack_1", 0.9f))
            .AddState("Idle")
            .AddState("Walk")
            .AddState("JD_Run")
            .AddState("Zombie Dying")
            .AddState("Zombie Death")
            .AddState("Zombie Attack_1");
        // Die leads to "Zombie Dying" for both kinds, and no trigger leads to "Zombie Death". The
        // enemy still gets there in the tests below because PlayDie plays its state directly.
        foreach (var (trigger, state) in new[] { ("Idle", "Idle"), ("Walk", "Walk"), ("Run", "JD_Run"), ("Die", "Zombie Dying") })
        {
            controller.AddTransition(trigger, state);
        }

        // The enemy has a single attack, while the player has six, each with its own trigger and
        // clip; all six must exist, whichever one the driver picks.
        if (!player)
        {
            return controller.AddTransition("Attack", "Zombie Attack_1");
        }

        foreach (var (trigger, clip) in new[] { ("Attack", "JD_A2_4"), ("Attack_1", "JD_A2_5"), ("Attack_2", "JD_A2_6"),
                     ("Attack_3", "JD_A2_1"), ("Attack_4", "JD_A2_2"), ("Attack_5", "JD_A2_3") })
        {
            controller.AddClip(new AnimationClip(clip, 0.8f)).AddState(clip).AddTransition(trigger, clip);
        }

        return controller;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walk_asked_for_twice_sets_the_trigger_once(bool player)
    {
        var rig = Rig(player);
        rig.Driver.TriggerWalk();
        rig.Run(10);
        // Above zero after ten frames; a second trigger would set it back to 0, so an equal value
        // afterwards proves that none was set.
        var walked = rig.Animator.StateTime;

        rig.Driver.TriggerWalk();

        Assert.Equal("Walk", rig.Animator.CurrentStateName);
        Assert.True(walked > 0f);
        Assert.Equal(walked, rig.Animator.StateTime);
        Assert.Equal(AnimationType.Walk, rig.Driver.RoleAni);
    }

    [Fact]
    public void Idle_on_a_fresh_driver_sets_nothing_because_it_already_reads_idle()
    {
        var rig = Rig(player: false);
        rig.Run(10);
        // The idle state has been running for ten frames by now, so a restart would show as a
        // smaller time.
        var before = rig.Animator.StateTime;

        rig.Driver.TriggerIdle();

        Assert.Equal(AnimationType.Idle, rig.Driver.CurAniType);
        Assert.Equal(before, rig.Animator.StateTime);
    }

    [Fact]
    public void Run_asked_for_twice_sets_the_trigger_once_and_idle_after_it_sets_idle()
    {
        var rig = Rig(player: false);
        rig.Driver.TriggerRun();
        rig.Run(5);
        var ran = rig.Animator.StateTime;
        rig.Driver.TriggerRun();
        Assert.Equal(ran, rig.Animator.StateTime);

        rig.Driver.TriggerIdle();

        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        // No frame has run since the request, so the trigger takes effect within the call itself.
        Assert.Equal(0f, rig.Animator.StateTime);
        Assert.Equal(AnimationType.Idle, rig.Driver.CurAniType);
    }

    /// <summary>Kind of role, request, the playback speed it sets.</summary>
    public static TheoryData<bool, string, float> Speeds => new()
    {
        { true, "walk", 1f },
        { false, "walk", 1.85f },
        { true, "run", 1f },
        { false, "run", 1f },
        { true, "idle", 1f },
        { false, "idle", 1f },
        { true, "attack", 1.5f },
        { false, "attack", 1.5f },
        { true, "attack looply", 1.5f },
        { false, "attack looply", 1.5f },
        { true, "die", 1f },
        { false, "die", 1f },
        { true, "trigger die", 1f },
        { true, "play run", 1f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Each_request_sets_its_playback_speed(bool player, string request, float speed)
    {
        var rig = Rig(player);
        // Start from a speed that none of the requests sets, and from a type that none of them is ignored in.
        rig.Driver.TriggerWalk();
        rig.Animator.Speed = 0.3f;

        switch (request)
        {
            case "walk":
                // Walk was already asked for above and would be ignored, so idle goes in between.
                // Idle sets the speed to 1, hence the second reset: without it the player's walk
                // would pass without setting anything.
                rig.Driver.TriggerIdle();
                rig.Animator.Speed = 0.3f;
                rig.Driver.TriggerWalk();
                break;
            case "run":
                rig.Driver.TriggerRun();
                break;
            case "idle":
                rig.Driver.TriggerIdle();
                break;
            case "attack":
                rig.Driver.TriggerAttack(null);
                break;
            case "attack looply":
                rig.Driver.TriggerAttackLooply(null, null);
                break;
            case "die":
                rig.Driver.PlayDie(null);
                break;
            case "trigger die":
                rig.Driver.TriggerDie(null);
                break;
            case "play run":
                rig.Driver.PlayRun();
                break;
        }

        Assert.Equal(speed, rig.Animator.Speed);
    }

    [Fact]
    public void The_player_plays_its_run_state_at_once_and_a_run_under_way_carries_on()
    {
        var rig = Rig(player: true);
        // Starts from an attack to show that PlayRun cuts in at once and does not wait for the
        // attack to end.
        rig.Driver.TriggerAttackLooply(null, null);
        rig.Run(3);

        rig.Driver.PlayRun();
        Assert.Equal("JD_Run", rig.Animator.CurrentStateName);
        Assert.Equal(AnimationType.Run, rig.Driver.CurAniType);
        rig.Run(10);
        var running = rig.Animator.StateTime;
        rig.Driver.PlayRun();

        Assert.Equal(running, rig.Animator.StateTime);
    }

    [Fact]
    public void Play_run_of_the_enemy_does_nothing()
    {
        var rig = Rig(player: false);
        rig.Driver.TriggerWalk();

        // The enemy's controller here does contain "JD_Run", so it is the driver that declines and
        // not a missing state.
        rig.Driver.PlayRun();

        Assert.Equal("Walk", rig.Animator.CurrentStateName);
        Assert.Equal(AnimationType.Walk, rig.Driver.CurAniType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Attacking_looply_starts_a_new_attack_even_while_one_is_under_way(bool player)
    {
        var rig = Rig(player);
        rig.Driver.TriggerAttackLooply(null, null);
        rig.Run(10);
        Assert.True(rig.Animator.StateTime > 0f);

        // Unlike TriggerAttack, this request is not dropped when the last type was already Attack,
        // which is what lets attacks be chained.
        rig.Driver.TriggerAttackLooply(null, null);

        Assert.Equal(0f, rig.Animator.StateTime);
        Assert.Equal(AnimationType.Attack, rig.Driver.CurAniType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trigger_attack_is_ignored_while_an_attack_was_asked_for_last(bool player)
    {
        var rig = Rig(player);
        var first = new List<double>();
        rig.Driver.TriggerAttack(rig.Note(first));
        rig.Run(5);
        var attacking = rig.Animator.StateTime;

        // The action is a trap: it fails the test if the driver ever stores and runs it.
        rig.Driver.TriggerAttack(() => Assert.Fail("the second request must not replace the first"));

        Assert.Equal(attacking, rig.Animator.StateTime);
        // Long enough for the attack to end: at 1.5 times the speed the player's 0.8 s clip takes
        // about 0.53 s and the enemy's 0.9 s clip 0.6 s.
        rig.RunFor(1f);
        Assert.Single(first);
    }

    [Theory]
    [InlineData(true, "Zombie Dying")]
    [InlineData(false, "Zombie Death")]
    public void Dying_is_final(bool player, string dieState)
    {
        var rig = Rig(player);
        var deaths = new List<double>();
        rig.Driver.PlayDie(rig.Note(deaths));
        rig.Run(10);
        var dying = rig.Animator.StateTime;

        // Both ways of asking for death are tried, since each has to respect a death already under
        // way.
        rig.Driver.PlayDie(() => Assert.Fail("a second death must be ignored"));
        rig.Driver.TriggerDie(() => Assert.Fail("a second death must be ignored"));

        Assert.Equal(dieState, rig.Animator.CurrentStateName);
        Assert.Equal(dying, rig.Animator.StateTime);
        Assert.Equal(AnimationType.Die, rig.Driver.CurAniType);
        // Outlasts the 1.2 s death clip, so the first action has run by now, and a wrongly
        // accepted second one would have run too.
        rig.RunFor(2f);
        Assert.Single(deaths);
    }
}
