using CorridorClash.Engine.Animation;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;
using CorridorClash.Hosting;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Play;

/// <summary>
/// A world with one role figure built as the game builds it, run in fixed frames. Records the sounds the
/// drivers play and the game time at which the actions handed to the driver run.
/// </summary>
internal sealed class RoleDriverRig : IDisposable
{
    public const float Frame = 0.02f;

    private readonly WiredWorld _wired;

    /// <param name="seed">Seeds the world's random source before any role is made; unseeded when null.</param>
    public RoleDriverRig(bool player, AnimatorController? controller = null, int? seed = null)
    {
        _wired = TestWorld.Bare(seed);
        Controller = controller ?? (player ? RoleAnimations.CreatePlayerController() : RoleAnimations.CreateEnemyController());
        var root = World.CreateObject(player ? "Player" : "Enemy");
        Figure = player ? RoleFigures.BuildPlayer(root, Controller) : RoleFigures.BuildEnemy(root, Controller);
        RoleSounds.Play = (name, volume) => Sounds.Add((name, volume, Now));
    }

    public World World => _wired.World;

    public AnimatorController Controller { get; }

    public RoleFigure Figure { get; }

    public RoleAnimator Driver => Figure.Driver;

    public Animator Animator => Figure.Animator;

    public List<(string Name, float Volume, double At)> Sounds { get; } = new();

    /// <summary>Scaled game time so far.</summary>
    public double Now => World.Time.Time;

    /// <summary>An action that notes the game time of each of its runs in <paramref name="into"/>.</summary>
    public Action Note(List<double> into) => () => into.Add(Now);

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(Frame);
        }
    }

    public void RunFor(float seconds) => Run((int)MathF.Round(seconds / Frame));

    public void Dispose() => _wired.Dispose();
}
