/*
 * Checks which state an animator is in after triggers, direct jumps and the end of a clip.
 * SetTrigger follows the controller's transitions, while Play goes to a state by name; both return
 * whether the name led anywhere. StateTime tells a restart, which sets it to 0, from a state that
 * simply went on.
 */
namespace CorridorClash.Tests.Engine.Animation;

public sealed class AnimatorStateTests : IDisposable
{
    private readonly RoleRig _rig = new();

    [Fact]
    public void AnAnimatorStartsInTheDefaultStateAtItsBeginning()
    {
        Assert.Equal("Idle", _rig.Animator.CurrentStateName);
        Assert.Equal("Idle", _rig.Animator.CurrentClip?.Name);
        Assert.Equal(0f, _rig.Animator.NormalizedTime);
    }

    /// <summary>
    /// Trigger and state names are separate: "Run" leads to "JD_Run" and "Die" to "Zombie Dying".
    /// </summary>
    [Theory]
    [InlineData("Walk", "Walk")]
    [InlineData("Run", "JD_Run")]
    [InlineData("Attack", "Attack")]
    [InlineData("Attack_1", "Attack_1")]
    [InlineData("Die", "Zombie Dying")]
    public void ATriggerMovesToTheStateBoundToIt(string trigger, string state)
    {
        // Lets some time pass in "Idle" first, so the zero checked below comes from the change of
        // state.
        _rig.Run(5);

        Assert.True(_rig.Animator.SetTrigger(trigger));

        Assert.Equal(state, _rig.Animator.CurrentStateName);
        Assert.Equal(0f, _rig.Animator.StateTime);
    }

    [Fact]
    public void ATriggerOfThePlayingStateRestartsItUnlessItsTransitionSaysNo()
    {
        _rig.Animator.SetTrigger("Attack");
        _rig.Run(10);
        Assert.True(_rig.Animator.StateTime > 0f);

        Assert.True(_rig.Animator.SetTrigger("Attack"));
        Assert.Equal(0f, _rig.Animator.StateTime);

        _rig.Animator.Play("Idle");
        _rig.Run(10);
        var idleTime = _rig.Animator.StateTime;
        // The transition to "Idle" is set not to restart its own state, so the trigger is refused
        // with false and the time runs on from where it was.
        Assert.False(_rig.Animator.SetTrigger("Idle"));
        Assert.Equal(idleTime, _rig.Animator.StateTime);
    }

    [Fact]
    public void ATransitionFromTheCurrentStateWinsOverOneFromAnyState()
    {
        // "Walk" now has two transitions. From "Idle" the general one applies and leads to "Walk";
        // from "Attack" this specific one must win, although it was added later.
        _rig.Controller.AddTransition("Walk", "JD_Run", from: "Attack");

        _rig.Animator.SetTrigger("Walk");
        Assert.Equal("Walk", _rig.Animator.CurrentStateName);
        _rig.Animator.SetTrigger("Attack");
        _rig.Animator.SetTrigger("Walk");

        Assert.Equal("JD_Run", _rig.Animator.CurrentStateName);
    }

    [Fact]
    public void PlayJumpsAtOnceAndAPlayingStateContinues()
    {
        Assert.True(_rig.Animator.Play("JD_Run"));
        Assert.Equal("JD_Run", _rig.Animator.CurrentStateName);
        _rig.Run(10);
        var time = _rig.Animator.StateTime;

        // Playing the current state counts as success but leaves its time alone, unlike the
        // "Attack" trigger, which restarts it.
        Assert.True(_rig.Animator.Play("JD_Run"));

        Assert.Equal(time, _rig.Animator.StateTime);
        Assert.True(time > 0f);
    }

    [Theory]
    [InlineData("trigger", "Jump")]
    [InlineData("state", "Zombie Death")]
    public void UnknownNamesChangeNothing(string kind, string name)
    {
        // Starts from a state other than the default, so a fall back to "Idle" on a bad name would
        // be noticed.
        _rig.Animator.Play("Walk");

        var taken = kind == "trigger" ? _rig.Animator.SetTrigger(name) : _rig.Animator.Play(name);

        Assert.False(taken);
        Assert.Equal("Walk", _rig.Animator.CurrentStateName);
    }

    [Fact]
    public void AOneShotClipReturnsToItsStateWhenItEnds()
    {
        _rig.Animator.SetTrigger("Attack");
        // The attack must still play at 0.9 s and be over at 1.1 s, which brackets the end of the
        // clip without relying on the exact frame.
        _rig.RunFor(0.9f);
        Assert.Equal("Attack", _rig.Animator.CurrentStateName);

        _rig.RunFor(0.2f);

        Assert.Equal("Idle", _rig.Animator.CurrentStateName);
    }

    [Fact]
    public void AOneShotClipWithoutAReturnHoldsItsLastPose()
    {
        _rig.Animator.SetTrigger("Die");

        _rig.RunFor(3f);

        Assert.Equal("Zombie Dying", _rig.Animator.CurrentStateName);
        // The clip lasts 2 s and the run 3 s: both times stop at the clip's end and do not grow or
        // wrap.
        Assert.Equal(1f, _rig.Animator.NormalizedTime);
        Assert.Equal(2f, _rig.Animator.StateTime);
    }

    [Fact]
    public void TheNormalizedTimeOfALoopingClipWrapsEachLoop()
    {
        _rig.Animator.Play("Walk");

        _rig.RunFor(1.0f);

        // 1.0 s into a 0.8 s loop is a quarter of the way through the second loop.
        Assert.Equal(0.25f, _rig.Animator.NormalizedTime, 3);
    }

    public void Dispose() => _rig.Dispose();
}
