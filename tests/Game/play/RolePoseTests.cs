using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

/// <summary>The figures follow their animator: each clip moves the limbs in its own, visibly different way.</summary>
public sealed class RolePoseTests : IDisposable
{
    private RoleDriverRig? _rig;

    public void Dispose() => _rig?.Dispose();

    private RoleDriverRig Rig(bool player)
    {
        _rig = new RoleDriverRig(player);
        return _rig;
    }

    private Transform Part(string name) => _rig!.Figure.Model.Transform.FindDeep(name)!;

    /// <summary>Plays <paramref name="state"/> and runs to <paramref name="fraction"/> of its clip, past the blend in.</summary>
    private void PlayTo(string state, float fraction)
    {
        var rig = _rig!;
        rig.Animator.Play(state);
        rig.Animator.Speed = 1f;
        var length = rig.Animator.CurrentClip!.Length;
        var frames = (int)MathF.Round(fraction * length / RoleDriverRig.Frame);
        Assert.True(frames * RoleDriverRig.Frame >= RolePose.BlendSeconds, $"{state} at {fraction} is still blending");
        rig.Run(frames);
    }

    private static float DegreesBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * (180f / MathF.PI);

    /// <summary>Kind of role, a moving state, the joint it must swing well away from where idle holds it.</summary>
    public static TheoryData<bool, string, string, float> Swings => new()
    {
        { true, "JD_Walk", "LegL", 25f },
        { true, "JD_Run", "LegL", 45f },
        { true, "JD_Run", "Hips", 12f },
        { false, "Zombie Walk", "LegL", 18f },
        { false, "Zombie Walk", "ArmL", 45f },
        { false, "Zombie Run", "LegL", 35f },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void Walking_and_running_swing_limbs_that_idle_holds_still(bool player, string state, string joint, float degrees)
    {
        var rig = Rig(player);
        var idle = player ? "JD_Idle" : "Zombie Idle";
        PlayTo(idle, 0.25f);
        var standing = Part(joint).LocalRotation;

        // A quarter into a walk or run cycle is the widest stride.
        PlayTo(state, 0.25f);

        Assert.True(DegreesBetween(standing, Part(joint).LocalRotation) >= degrees,
            $"{joint} turned {DegreesBetween(standing, Part(joint).LocalRotation)} degrees");
        Assert.NotEqual(RoleMotion.None, rig.Figure.Pose.Motion);
    }

    [Fact]
    public void The_six_attacks_hold_the_sword_in_six_different_places_as_they_strike()
    {
        Rig(player: true);
        var clips = new[] { "JD_A2_1", "JD_A2_2", "JD_A2_3", "JD_A2_4", "JD_A2_5", "JD_A2_6" };
        var tips = new List<Vector3>();
        var moments = new[] { 0.3f, 0.5f };
        foreach (var clip in clips)
        {
            foreach (var moment in moments)
            {
                PlayTo("JD_Idle", 0.2f);
                PlayTo(clip, moment);
                tips.Add(Part("Tip").Position);
            }
        }

        // Each attack's wind-up and strike, against every other attack's: a tenth of a unit is a fifth of a cell.
        for (var a = 0; a < clips.Length; a++)
        {
            for (var b = a + 1; b < clips.Length; b++)
            {
                var apart = MathF.Max(
                    Vector3.Distance(tips[2 * a], tips[2 * b]),
                    Vector3.Distance(tips[2 * a + 1], tips[2 * b + 1]));
                Assert.True(apart > 0.1f, $"{clips[a]} and {clips[b]} swing alike ({apart})");
            }
        }
    }

    /// <summary>Kind of role, its death state, which way the body ends up lying (in the figure's own frame).</summary>
    public static TheoryData<bool, string, Vector3> Deaths => new()
    {
        // Figures face -z: the player falls onto its back (+z); the enemy topples onto its left side (-x).
        { true, "Zombie Dying", Vector3.UnitZ },
        { false, "Zombie Death", -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_death_ends_lying_on_the_floor_and_stays_there(bool player, string state, Vector3 fallsTowards)
    {
        var rig = Rig(player);
        rig.Driver.PlayDie(null);
        Assert.Equal(state, rig.Animator.CurrentStateName);
        rig.RunFor(1.4f);
        var torso = Part("Torso");
        var head = Part("Head").Position;

        rig.RunFor(1f);

        var up = torso.Up;
        Assert.True(Vector3.Dot(up, fallsTowards) > 0.85f, $"the torso points along {up}");
        Assert.InRange(Part("Hips").Position.Y, 0f, 0.08f);
        Assert.InRange(head.Y, 0f, 0.12f);
        Assert.Equal(head, Part("Head").Position);
    }

    [Fact]
    public void A_new_clip_takes_over_from_the_last_pose_without_a_jump()
    {
        var rig = Rig(player: true);
        PlayTo("JD_Idle", 0.25f);
        var from = Part("ArmR").LocalRotation;
        RoleMotions.Evaluate(RoleMotion.HeroChop, 0f, out var chopStart);

        rig.Animator.Play("JD_A2_1");
        rig.Run(1);
        var firstFrame = Part("ArmR").LocalRotation;
        rig.Run((int)MathF.Ceiling(RolePose.BlendSeconds / RoleDriverRig.Frame));

        // After one frame the arm has only begun to move; once the blend is over it follows the chop alone.
        Assert.True(DegreesBetween(from, firstFrame) < 10f);
        RoleMotions.Evaluate(RoleMotion.HeroChop, rig.Animator.NormalizedTime, out var chop);
        Assert.Equal(chop.ArmRight, rig.Figure.Pose.Shown.ArmRight);
        Assert.NotEqual(chopStart.ArmRight, chop.ArmRight);
    }

    [Fact]
    public void A_spin_ends_facing_the_way_it_started()
    {
        RoleMotions.Evaluate(RoleMotion.HeroSpin, 0f, out var start);
        RoleMotions.Evaluate(RoleMotion.HeroSpin, 0.5f, out var middle);
        RoleMotions.Evaluate(RoleMotion.HeroSpin, 1f, out var end);

        Assert.Equal(0f, start.Body.Y);
        Assert.InRange(middle.Body.Y, 90f, 270f);
        Assert.Equal(360f, end.Body.Y);
    }

    [Fact]
    public void Posing_a_walking_figure_allocates_nothing_once_warmed_up()
    {
        var rig = Rig(player: false);
        rig.Driver.TriggerWalk();
        rig.Run(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
