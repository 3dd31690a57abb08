/*
 * Checks how fast clip time runs: game time multiplied by the animator's speed and by the state's
 * own speed. The tests set a speed or time scale, step the rig and read StateTime or count fired
 * events.
 */
using CorridorClash.Engine.Animation;

namespace CorridorClash.Tests.Engine.Animation;

public sealed class AnimatorSpeedTests : IDisposable
{
    private readonly RoleRig _rig = new();

    [Theory]
    [InlineData(1f, 0.4f)]
    [InlineData(1.5f, 0.6f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(0f, 0f)]
    public void ClipTimeRunsAtThePlaybackSpeed(float speed, float clipSeconds)
    {
        _rig.Animator.Speed = speed;

        _rig.RunFor(0.4f);

        // Compared to three decimals because the time is a sum of many float frame steps.
        Assert.Equal(clipSeconds, _rig.Animator.StateTime, 3);
    }

    [Fact]
    public void AStateSpeedMultipliesThePlaybackSpeed()
    {
        _rig.Controller.AddClip(new AnimationClip("Sprint", 1f, loop: true)).AddState("Sprint", speed: 2f);
        _rig.Animator.Speed = 1.5f;
        _rig.Animator.Play("Sprint");

        _rig.RunFor(0.2f);

        // 0.2 s x 2 for the state x 1.5 for the animator gives 0.6 s.
        Assert.Equal(0.6f, _rig.Animator.StateTime, 3);
    }

    [Fact]
    public void AtTimeScaleZeroNothingAdvancesAndNothingFires()
    {
        var fired = 0;
        // An event at 0 is due on entering the state, yet it must wait for time to move. The
        // trigger itself still changes the state while time stands still.
        _rig.Animator.AddEvent("JD_A2_4", 0f, () => fired++);
        _rig.World.Time.TimeScale = 0f;
        _rig.Animator.SetTrigger("Attack");

        _rig.Run(50);

        Assert.Equal(0f, _rig.Animator.StateTime);
        Assert.Equal("Attack", _rig.Animator.CurrentStateName);
        Assert.Equal(0, fired);

        // Shows that the event was held back and not lost: the first frame with moving time fires
        // it.
        _rig.World.Time.TimeScale = 1f;
        _rig.Run(1);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// Zero is allowed and freezes the clip. NaN and infinity are refused too, as either would
    /// spoil the state time for good.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ASpeedBelowZeroIsRefused(float speed)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _rig.Animator.Speed = speed);
    }

    public void Dispose() => _rig.Dispose();
}
