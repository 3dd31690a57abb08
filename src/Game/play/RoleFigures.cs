using System.Numerics;
using CorridorClash.Engine.Animation;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Wardrobe;
using static CorridorClash.Game.Play.FigureParts;

namespace CorridorClash.Game.Play;

/// <summary>
/// Builds the player's and the enemies' figures under a role's object (a template root, say): a posed
/// "Model" with its animator, animation driver and pose, a shadow, the power label "NumberText" above the head
/// (with the cue that tells the host how to draw it),
/// and the two effect points "HitEffect" and "DeathEffect". Figures stand on the object's origin and face its
/// forward (−z): turn the role's object to face where it goes.
/// </summary>
public static class RoleFigures
{
    public const string ModelName = "Model";
    public const string LabelName = "NumberText";
    public const string HitEffectName = "HitEffect";
    public const string DeathEffectName = "DeathEffect";

    /// <summary>Height of the label's centre above the role's feet, clear of the head in every pose.</summary>
    public const float LabelHeight = 0.56f;

    private static readonly Color Shadow = new(16, 24, 48, 80);
    private static readonly Color PlayerLabel = new(255, 250, 236);
    private static readonly Color EnemyLabel = new(255, 226, 120);

    /// <summary>
    /// The player's figure under <paramref name="root"/>, dressed as the wardrobe's chosen character, playing <paramref name="controller"/>; its effect points
    /// burst through <paramref name="effects"/>, or through the scene's <see cref="RoleEffects"/> found on first use.
    /// </summary>
    public static RoleFigure BuildPlayer(SceneObject root, AnimatorController controller, RoleEffects? effects = null) =>
        Build(root, controller, static model => HeroFigure.Build(model, WardrobeProgress.LookForNextLevel()),
            new PlayerRoleAnimator(), PlayerLabel, effects);

    /// <summary>An enemy's figure under <paramref name="root"/>; the enemies of a level share one controller.</summary>
    public static RoleFigure BuildEnemy(SceneObject root, AnimatorController controller, RoleEffects? effects = null) =>
        Build(root, controller, ZombieFigure.Build, new EnemyRoleAnimator(), EnemyLabel, effects);

    private static RoleFigure Build(SceneObject root, AnimatorController controller, Action<Transform> body,
        RoleAnimator driver, Color labelColor, RoleEffects? effects)
    {
        var world = root.World;
        var model = world.CreateObject(ModelName, root.Transform);
        Shape(model.Transform, "Shadow", MeshShape.Cylinder, Shadow, new Vector3(0.3f, 0.004f, 0.3f), new Vector3(0f, 0.003f, 0f));
        body(model.Transform);

        // The pose reads the animator after it has advanced, so the animator goes on first; the joints are in
        // place before either wakes.
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        driver.Animator = animator;
        model.AddComponent(driver);
        var pose = model.AddComponent<RolePose>();
        pose.Animator = animator;

        var label = world.CreateObject(LabelName, root.Transform).AddComponent<WorldLabel>();
        label.Offset = new Vector3(0f, LabelHeight, 0f);
        label.Color = labelColor;
        label.FontSize = 46f;
        label.OutlineColor = new Color(24, 20, 36);
        label.OutlineWidth = 4f;
        label.Owner.AddComponent<PowerLabelCue>().Kind = driver is PlayerRoleAnimator ? PowerLabelKind.Player : PowerLabelKind.Plain;

        var hit = Emitter(root, HitEffectName, RoleEffectKind.Hit, 0.22f, effects);
        var death = Emitter(root, DeathEffectName, RoleEffectKind.Death, 0.16f, effects);
        return new RoleFigure(model, animator, driver, pose, label, hit, death);
    }

    private static RoleEffectEmitter Emitter(SceneObject root, string name, RoleEffectKind kind, float height,
        RoleEffects? effects)
    {
        var point = Joint(root.Transform, name, new Vector3(0f, height, 0f));
        var emitter = point.Owner.AddComponent<RoleEffectEmitter>();
        emitter.Kind = kind;
        emitter.Effects = effects;
        return emitter;
    }
}
