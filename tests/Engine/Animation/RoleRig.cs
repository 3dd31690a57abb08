/*
 * Builds a ready-made animation scene for tests: one world, one controller and a first animator
 * named Player. The constructor fills the controller and then calls Add, which puts an animator on
 * a new object and gives it that same controller, so later animators share its clips, states and
 * transitions. Time moves only through Run and RunFor, which step the world in fixed frames, and
 * Dispose ends the world.
 */
using CorridorClash.Engine.Animation;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Animation;

/// <summary>A world with animators on a small role-like controller; lengths chosen so frames land clear of events.</summary>
internal sealed class RoleRig : IDisposable
{
    public const float Frame = 0.02f;

    public RoleRig()
    {
        // The two attack states play clips that do not loop and name Idle as the state to return
        // to; Zombie Dying neither loops nor names one.
        Controller = new AnimatorController("Role")
            .AddClip(new AnimationClip("Idle", 1f, loop: true))
            .AddClip(new AnimationClip("Walk", 0.8f, loop: true))
            .AddClip(new AnimationClip("JD_Run", 0.6f, loop: true))
            .AddClip(new AnimationClip("JD_A2_4", 1f))
            .AddClip(new AnimationClip("JD_A2_5", 1.2f))
            .AddClip(new AnimationClip("Zombie Dying", 2f))
            .AddState("Idle")
            .AddState("Walk")
            .AddState("JD_Run")
            .AddState("Attack", "JD_A2_4", returnTo: "Idle")
            .AddState("Attack_1", "JD_A2_5", returnTo: "Idle")
            .AddState("Zombie Dying")
            .AddTransition("Idle", "Idle", canTransitionToSelf: false)
            .AddTransition("Walk", "Walk")
            .AddTransition("Run", "JD_Run")
            .AddTransition("Attack", "Attack")
            .AddTransition("Attack_1", "Attack_1")
            .AddTransition("Die", "Zombie Dying");
        // Add reads Controller, so this must come after the assignment above.
        Animator = Add("Player");
    }

    public World World { get; } = new();

    public AnimatorController Controller { get; }

    public Animator Animator { get; }

    public Animator Add(string name)
    {
        var animator = World.CreateObject(name).AddComponent<Animator>();
        animator.Controller = Controller;
        return animator;
    }

    /// <summary>
    /// Steps of 0.02 s make 50 frames one second; zero or a negative count runs nothing.
    /// </summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(Frame);
        }
    }

    /// <summary>Runs whole frames for <paramref name="seconds"/> of real time.</summary>
    public void RunFor(float seconds) => Run((int)MathF.Round(seconds / Frame));

    public void Dispose() => World.Dispose();
}
