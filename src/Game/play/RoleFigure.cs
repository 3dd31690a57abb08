using CorridorClash.Engine.Animation;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>What <see cref="RoleFigures"/> built under a role's object: the parts a role holds references to.</summary>
public sealed class RoleFigure
{
    public RoleFigure(SceneObject model, Animator animator, RoleAnimator driver, RolePose pose, WorldLabel label,
        RoleEffectEmitter hitEffect, RoleEffectEmitter deathEffect)
    {
        Model = model;
        Animator = animator;
        Driver = driver;
        Pose = pose;
        Label = label;
        HitEffect = hitEffect;
        DeathEffect = deathEffect;
    }

    /// <summary>The posed model ("Model"), carrying the animator, the driver and the pose.</summary>
    public SceneObject Model { get; }

    public Animator Animator { get; }

    /// <summary>The animation driver: a <see cref="PlayerRoleAnimator"/> or an <see cref="EnemyRoleAnimator"/>.</summary>
    public RoleAnimator Driver { get; }

    public RolePose Pose { get; }

    /// <summary>The power label above the head ("NumberText").</summary>
    public WorldLabel Label { get; }

    /// <summary>Effect 1, sparks at chest height ("HitEffect").</summary>
    public RoleEffectEmitter HitEffect { get; }

    /// <summary>Effect 2, the burst of a defeated enemy ("DeathEffect").</summary>
    public RoleEffectEmitter DeathEffect { get; }
}
