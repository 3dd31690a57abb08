/*
 * Checks how an AnimatorController is put together from clips, states and transitions, and which
 * mistakes it refuses. Most references are checked as soon as they are given, so clips must be
 * added before their states, and states before the transitions that name them. The state a
 * one-shot returns to is the exception, and is left to Validate.
 */
using CorridorClash.Engine.Animation;

namespace CorridorClash.Tests.Engine.Animation;

public class AnimatorControllerTests
{
    [Fact]
    public void ClipsAreFoundByName()
    {
        var controller = new AnimatorController("Enemy")
            .AddClip(new AnimationClip("Zombie Attack_1", 1.1f))
            .AddClip(new AnimationClip("Zombie Death", 2.4f));

        Assert.Equal(1.1f, controller.FindClip("Zombie Attack_1")?.Length);
        // Names are case-sensitive, and a miss gives null.
        Assert.Null(controller.FindClip("zombie attack_1"));
    }

    /// <summary>
    /// Each entry pairs part of the expected message with one change that breaks a controller
    /// already holding an "Idle" clip and state. In the "Swim" entry the target exists, so the
    /// source state alone is at fault.
    /// </summary>
    public static TheoryData<string, Action<AnimatorController>> BadDefinitions => new()
    {
        { "no clip 'Run'", c => c.AddState("Run") },
        { "already has a clip", c => c.AddClip(new AnimationClip("Idle", 1f)) },
        { "already has a state", c => c.AddState("Idle") },
        { "no state 'Fly'", c => c.AddTransition("Fly", "Fly") },
        { "no state 'Swim'", c => c.AddTransition("Idle", "Idle", from: "Swim") },
        { "no state 'Nap'", c => c.DefaultState = "Nap" },
    };

    [Theory]
    [MemberData(nameof(BadDefinitions))]
    public void ADefinitionThatNamesWhatIsNotThereIsRefused(string message, Action<AnimatorController> change)
    {
        var controller = new AnimatorController("Role").AddClip(new AnimationClip("Idle", 1f, loop: true)).AddState("Idle");

        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail.
        var error = Assert.Throws<ArgumentException>(() => change(controller));

        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// AddState accepts a return target that does not exist yet, since that state may be added
    /// later. The gap therefore surfaces as an InvalidOperationException about the whole
    /// controller, not as a bad argument.
    /// </summary>
    [Fact]
    public void AReturnToAStateThatNeverCameIsCaughtWhenTheControllerIsUsed()
    {
        var controller = new AnimatorController("Role")
            .AddClip(new AnimationClip("Hit", 1f))
            .AddState("Hit", returnTo: "Idle");

        var error = Assert.Throws<InvalidOperationException>(controller.Validate);

        Assert.Contains("returns to 'Idle'", error.Message);
    }

    /// <summary>
    /// Adding "Walk" second must not move the default; only setting the property does.
    /// </summary>
    [Fact]
    public void TheFirstStateIsTheDefaultUntilAnotherIsChosen()
    {
        var controller = new AnimatorController("Role")
            .AddClip(new AnimationClip("Idle", 1f, loop: true))
            .AddClip(new AnimationClip("Walk", 1f, loop: true))
            .AddState("Idle")
            .AddState("Walk");
        Assert.Equal("Idle", controller.DefaultState);

        controller.DefaultState = "Walk";

        Assert.Equal("Walk", controller.DefaultState);
    }
}
