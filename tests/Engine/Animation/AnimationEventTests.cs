/*
 * Checks when events attached to animation clips fire, in what order, and who hears them. Each
 * test adds events through an animator of a shared RoleRig, moves its world forward by small steps
 * or one long frame, and compares the list of fired names. Events belong to the clip, so animators
 * that share a controller share them too. An event either runs its own callback or, when it has
 * none, is sent by name to receivers on the animator's owner.
 */
using CorridorClash.Engine.Animation;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Animation;

public sealed class AnimationEventTests : IDisposable
{
    private readonly RoleRig _rig = new();
    private readonly List<string> _fired = new();

    [Fact]
    public void EventsOfALoopingClipFireOncePerPassInTimeOrder()
    {
        // Added out of order on purpose; the clip keeps them by time.
        _rig.Animator.AddEvent("Idle", 0.75f, "b", () => _fired.Add("b"));
        _rig.Animator.AddEvent("Idle", 0f, "start", () => _fired.Add("start"));
        _rig.Animator.AddEvent("Idle", 0.25f, "a", () => _fired.Add("a"));

        // Moments are due at 0, 0.25, 0.75, 1, 1.25, 1.75, 2 and 2.25 s, given a loop of 1 s. The
        // next, at 2.75 s, lies beyond the run, which gives eight entries.
        _rig.RunFor(2.5f);

        Assert.Equal(["start", "a", "b", "start", "a", "b", "start", "a"], _fired);
    }

    /// <summary>
    /// Guards against an unstable sort: ordering by time alone could shuffle events whose times are
    /// equal.
    /// </summary>
    [Fact]
    public void EventsAtTheSameMomentFireInTheOrderTheyWereAdded()
    {
        foreach (var name in new[] { "first", "second", "third" })
        {
            _rig.Animator.AddEvent("Idle", 0.5f, name, () => _fired.Add(name));
        }

        _rig.RunFor(0.6f);

        Assert.Equal(["first", "second", "third"], _fired);
    }

    [Fact]
    public void FramesEndingExactlyOnMomentsFireEachOfThemOncePerPass()
    {
        // Quarter-second frames and a half-second loop: every frame ends exactly on a moment or a loop boundary.
        _rig.Controller.AddClip(new AnimationClip("Step", 0.5f, loop: true)).AddState("Step");
        _rig.Animator.AddEvent("Step", 0f, "down", () => _fired.Add("down"));
        _rig.Animator.AddEvent("Step", 0.25f, "up", () => _fired.Add("up"));
        _rig.Animator.Play("Step");

        for (var i = 0; i < 4; i++)
        {
            _rig.World.RunFrame(0.25f);
        }

        // The frames end at 0.25, 0.5, 0.75 and 1 s. "down" is due at 0, 0.5 and 1 s and "up" at
        // 0.25 and 0.75 s, so a moment on a frame's end fires in that frame and is not repeated by
        // the next.
        Assert.Equal(["down", "up", "down", "up", "down"], _fired);
    }

    [Fact]
    public void OneLongFrameFiresEveryPassItCovers()
    {
        _rig.Controller.AddClip(new AnimationClip("Blink", 0.1f, loop: true)).AddState("Blink");
        _rig.Animator.AddEvent("Blink", 0.05f, "blink", () => _fired.Add("blink"));
        _rig.Animator.Play("Blink");

        // A frame is capped at a third of a second of game time: three passes of the 0.1 s clip.
        _rig.World.RunFrame(0.5f);

        // About 0.333 s of clip time passes, reaching the moments at 0.05, 0.15 and 0.25 s but not
        // the one at 0.35 s. Without the cap, 0.5 s would give five.
        Assert.Equal(3, _fired.Count);
    }

    [Fact]
    public void AnEventAtTheEndOfAOneShotClipFiresOnceBeforeTheReturn()
    {
        string? stateAtEnd = null;
        // Events are added by clip name, while the trigger leads to a state with another name,
        // "Attack", that plays this clip. The callback records the state at the moment of firing,
        // which shows that the end event comes before the return to "Idle".
        _rig.Animator.AddEvent("JD_A2_4", 1f, "AttackCallBack", () => stateAtEnd = _rig.Animator.CurrentStateName);
        _rig.Animator.SetTrigger("Attack");

        _rig.RunFor(3f);

        Assert.Equal("Attack", stateAtEnd);
        Assert.Equal("Idle", _rig.Animator.CurrentStateName);
        // Firing does not use an event up: it stays on the clip for the next time the clip plays.
        Assert.Single(_rig.Controller.FindClip("JD_A2_4")!.Events);
    }

    /// <summary>
    /// Event times are in clip seconds, so a faster animator reaches them sooner: 1.2 s x 0.6 / 1.5
    /// is due after 0.48 s. The second case puts the moment on the very end of the clip.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1.5f)]
    [InlineData(1f, 1f, 1.5f)]
    [InlineData(1.2f, 0.6f, 1.5f)]
    [InlineData(2f, 1f, 1f)]
    public void AMomentAtAFractionOfTheClipArrivesAfterLengthTimesFractionOverSpeed(float length, float fraction,
        float speed)
    {
        var clip = new AnimationClip("Swing", length);
        _rig.Controller.AddClip(clip).AddState("Swing");
        _rig.Animator.AddEvent("Swing", clip.Length * fraction, () => _fired.Add("moment"));
        _rig.Animator.Speed = speed;
        _rig.Animator.Play("Swing");
        var due = length * fraction / speed;

        // Stops two frames short of the due time, then steps three, so the moment must arrive
        // within that narrow span. The margin absorbs float rounding in the summed frame times.
        _rig.RunFor(due - 2 * RoleRig.Frame);
        Assert.Empty(_fired);
        _rig.Run(3);
        Assert.Single(_fired);
    }

    [Fact]
    public void ClearingTheClipFromACallbackStopsTheEventsNotYetReached()
    {
        _rig.Animator.AddEvent("Idle", 0.3f, "clear", () =>
        {
            _fired.Add("clear");
            _rig.Animator.ClearEvents("Idle");
        });
        _rig.Animator.AddEvent("Idle", 0.31f, "late", () => _fired.Add("late"));

        // Both moments fall in one long frame, so the second is already on the list being walked.
        _rig.World.RunFrame(0.32f);
        // Runs through further passes of the loop, so an event that had survived the clearing
        // would show up again in the list.
        _rig.RunFor(2f);

        Assert.Equal(["clear"], _fired);
        Assert.Empty(_rig.Controller.FindClip("Idle")!.Events);
    }

    /// <summary>
    /// The first frame ends at 0.3 s and fires nothing. The second would reach 0.6 s and pass both
    /// moments, but the callback at 0.5 s leaves the state, so the one at 0.55 s must be dropped.
    /// </summary>
    [Fact]
    public void ACallbackThatChangesStateEndsTheOldStatesPass()
    {
        _rig.Animator.AddEvent("JD_A2_4", 0.5f, "die", () =>
        {
            _fired.Add("die");
            _rig.Animator.Play("Zombie Dying");
        });
        _rig.Animator.AddEvent("JD_A2_4", 0.55f, "late", () => _fired.Add("late"));
        _rig.Animator.SetTrigger("Attack");

        _rig.World.RunFrame(0.3f);
        _rig.World.RunFrame(0.3f);

        Assert.Equal(["die"], _fired);
        Assert.Equal("Zombie Dying", _rig.Animator.CurrentStateName);
    }

    /// <summary>
    /// The second animator uses the same controller and thus the same clip. Only the enemy enters
    /// the attack, so the player's receiver must stay silent although the event was added through
    /// the player's animator.
    /// </summary>
    [Fact]
    public void NamedEventsReachTheReceiversOfTheAnimatorThatPlaysTheSharedClip()
    {
        var enemy = _rig.Add("Enemy");
        var playerEars = _rig.Animator.Owner.AddComponent<Ears>();
        var enemyEars = enemy.Owner.AddComponent<Ears>();
        // Added through one animator, the event belongs to the clip that both share.
        _rig.Animator.AddEvent("JD_A2_4", 0.5f, "AttackSoundCallBack");

        enemy.SetTrigger("Attack");
        _rig.RunFor(0.6f);

        Assert.Empty(playerEars.Heard);
        Assert.Equal(["AttackSoundCallBack"], enemyEars.Heard);
    }

    /// <summary>
    /// An unknown clip name is answered with null or false and does not throw, unlike a bad time on
    /// a known clip.
    /// </summary>
    [Fact]
    public void AddingToAnUnknownClipGivesNothing()
    {
        Assert.Null(_rig.Animator.AddEvent("Zombie Attack_1", 0.5f, "AttackCallBack"));
        Assert.False(_rig.Animator.ClearEvents("Zombie Attack_1"));
    }

    /// <summary>
    /// The valid range runs from 0 to the clip's length, both ends included. NaN has its own case
    /// because it compares false with every number, so a check for "below 0 or above the length"
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(1.01f)]
    [InlineData(float.NaN)]
    public void AnEventOutsideItsClipIsRefused(float time)
    {
        var clip = new AnimationClip("Hit", 1f);

        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(time, "x"));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Records the names it is sent, and so shows which animator's owner an event reached.
    /// </summary>
    private sealed class Ears : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = new();

        public void OnAnimationEvent(string name) => Heard.Add(name);
    }
}
