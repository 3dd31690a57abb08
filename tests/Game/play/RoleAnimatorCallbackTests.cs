
namespace CorridorClash.Tests.Game.Play;

/// <summary>
/// The moments inside the attack and death clips, on the game's own animation data. Moments are fractions of
/// a clip's length at normal speed; attacks play at 1.5 times normal speed, so they come after
/// length × fraction ÷ 1.5 seconds. Frames are 0.02 s, so a moment is seen within one frame of it.
/// </summary>
public sealed class RoleAnimatorCallbackTests : IDisposable
{
    private const double OneFrame = RoleDriverRig.Frame + 1e-4;

    private RoleDriverRig? _rig;

    public void Dispose() => _rig?.Dispose();

    private RoleDriverRig Rig(bool player)
    {
        _rig = new RoleDriverRig(player, seed: 2024);
        return _rig;
    }

    /// <summary>Kind of role, its attack sound and volume, its sound and end moments as fractions of the clip.</summary>
    public static TheoryData<bool, string, float, float, float> Attacks => new()
    {
        { true, "Attack_1", 1f, 0.5f, 1f },
        { false, "BeAttacked_1", 0.8f, 0.5f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attack_plays_its_sound_at_half_the_clip_and_ends_at_its_end_moment(
        bool player, string sound, float volume, float soundRate, float endRate)
    {
        var rig = Rig(player);
        var sounded = new List<double>();
        var ended = new List<double>();

        rig.Driver.TriggerAttackLooply(rig.Note(ended), rig.Note(sounded));
        var length = rig.Animator.FindClip(rig.Driver.AttackClipStr)!.Length;
        Assert.Equal(rig.Driver.AttackClipStr, rig.Animator.CurrentClip!.Name);
        rig.RunFor(1.5f);

        var soundAt = Assert.Single(sounded);
        var endAt = Assert.Single(ended);
        Assert.InRange(soundAt, length * soundRate / 1.5 - 1e-4, length * soundRate / 1.5 + OneFrame);
        Assert.InRange(endAt, length * endRate / 1.5 - 1e-4, length * endRate / 1.5 + OneFrame);
        var played = Assert.Single(rig.Sounds);
        Assert.Equal((sound, volume), (played.Name, played.Volume));
        // The sound comes first, in the same frame as the action it goes with.
        Assert.Equal(soundAt, played.At);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_moment_without_a_stored_action_plays_no_sound(bool player)
    {
        var rig = Rig(player);
        var ended = new List<double>();

        rig.Driver.TriggerAttackLooply(rig.Note(ended), null);
        rig.RunFor(1.5f);

        Assert.Empty(rig.Sounds);
        Assert.Single(ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Attacks_chained_from_their_end_action_each_run_once_and_leave_no_moments_behind(bool player)
    {
        var rig = Rig(player);
        var ends = 0;
        var sounds = 0;
        var mostMoments = 0;
        void Next()
        {
            ends++;
            if (ends < 8)
            {
                rig.Driver.TriggerAttackLooply(Next, () => sounds++);
            }
        }

        rig.Driver.TriggerAttackLooply(Next, () => sounds++);
        for (var i = 0; i < 400 && ends < 8; i++)
        {
            rig.Run(1);
            mostMoments = Math.Max(mostMoments, rig.Controller.Clips.Sum(c => c.Events.Count));
        }

        Assert.Equal(8, ends);
        Assert.Equal(8, sounds);
        Assert.Equal(8, rig.Sounds.Count);
        // One attack's two moments at a time: each end clears what its start attached.
        Assert.Equal(2, mostMoments);
        Assert.Equal(0, rig.Controller.Clips.Sum(c => c.Events.Count));
    }

    [Theory]
    [InlineData(true, "Zombie Dying")]
    [InlineData(false, "Zombie Death")]
    public void Death_plays_its_state_at_once_and_runs_the_action_at_the_clip_end(bool player, string state)
    {
        var rig = Rig(player);
        var died = new List<double>();
        rig.Driver.TriggerWalk();
        rig.Run(3);
        var start = rig.Now;

        rig.Driver.PlayDie(rig.Note(died));

        Assert.Equal(state, rig.Animator.CurrentStateName);
        Assert.Equal(1f, rig.Animator.Speed);
        rig.RunFor(3f);
        var length = rig.Animator.FindClip(state)!.Length;
        var at = Assert.Single(died) - start;
        Assert.InRange(at, length - 1e-4, length + OneFrame);
        Assert.Null(rig.Driver.DeadCBEvent);
    }

    [Fact]
    public void Death_without_an_action_ends_quietly_in_its_last_pose()
    {
        var rig = Rig(player: true);

        rig.Driver.PlayDie(null);
        rig.RunFor(3f);

        Assert.Equal("Zombie Dying", rig.Animator.CurrentStateName);
        Assert.Equal(1f, rig.Animator.NormalizedTime);
    }
}
