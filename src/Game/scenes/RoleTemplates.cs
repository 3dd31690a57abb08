using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;
using static CorridorClash.Game.Scenes.Primitives;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// The templates of the placed elements: the player and the enemies as posed figures with their power labels
/// and effects, and the buffs as small green gems. Every element touches the others through one trigger volume
/// on its own object: the enemies' and buffs' objects carry the enemy and buff layers, the player's touches
/// turn points, buffs and enemies alike.
/// </summary>
public static class RoleTemplates
{
    public static readonly Color BuffGem = Color.FromHex("#5CF2A0");

    /// <summary>Height at which buffs float above the floor.</summary>
    public const float BuffHeight = 0.15f;

    // The roles' volume: wide enough to meet a turn point's before the role reaches the cell's centre, and to
    // meet another role a little more than half a cell ahead.
    private static readonly Vector3 RoleVolume = new(0.3f, 0.45f, 0.3f);
    private static readonly Vector3 RoleVolumeCenter = new(0f, 0.22f, 0f);

    /// <summary>
    /// The player. The element placement creates it first in every level, so it also starts the level's pair of
    /// controllers; the level's enemies, created after it, share the new enemy controller. Hand the enemy
    /// template the same <paramref name="controllers"/>; without them the template keeps its own. Without
    /// <paramref name="effects"/> the figure's bursts find the scene's on first use.
    /// </summary>
    public static Template Player(RoleControllers? controllers = null, RoleEffects? effects = null)
    {
        controllers ??= new RoleControllers();
        return new Template("Roles/Player", obj => BuildPlayer(obj, controllers, effects));
    }

    /// <summary>An enemy, on the enemy layer; it never turns back at a turn point while it has another way.</summary>
    public static Template Enemy(RoleControllers? controllers = null, RoleEffects? effects = null)
    {
        controllers ??= new RoleControllers();
        return new Template("Roles/Enemy", obj => BuildEnemy(obj, controllers, effects));
    }

    /// <summary>A buff; the placement lifts it to <see cref="BuffHeight"/>, the gem is built around the object's origin.</summary>
    public static Template Buff() => new("Roles/Buff", obj =>
    {
        obj.Layer = SceneLayers.Buff;
        // Standing on a corner, the cube reads as a gem.
        obj.Transform.LocalEulerAngles = new Vector3(45f, 45f, 35f);
        Box(obj, new Vector3(0.12f, 0.12f, 0.12f), Vector3.Zero, BuffGem);
        Shape(obj, MeshShape.Sphere, new Vector3(0.24f, 0.24f, 0.24f), Vector3.Zero, BuffGem.WithAlpha(0.3f));
        Trigger(obj, new Vector3(0.16f, 0.16f, 0.16f), Vector3.Zero);
    });

    private static void BuildPlayer(SceneObject obj, RoleControllers controllers, RoleEffects? effects)
    {
        var role = obj.AddComponent<PlayerRole>();
        role.BodyVolume = Trigger(obj, RoleVolume, RoleVolumeCenter);
        controllers.BeginLevel();
        var figure = RoleFigures.BuildPlayer(obj, controllers.Player, effects);
        role.RoleAnimator = figure.Driver;
        role.NumberText = figure.Label;
        role.GainPopups = obj.AddComponent<PowerGainPopups>();
        role.Effects.Add(new RoleBase.EffectsInfo(1, figure.HitEffect.Owner));
    }

    private static void BuildEnemy(SceneObject obj, RoleControllers controllers, RoleEffects? effects)
    {
        obj.Layer = SceneLayers.Enemy;
        var role = obj.AddComponent<AiRole>();
        role.BodyVolume = Trigger(obj, RoleVolume, RoleVolumeCenter);
        var figure = RoleFigures.BuildEnemy(obj, controllers.Enemy, effects);
        role.RoleAnimator = figure.Driver;
        role.NumberText = figure.Label;
        role.Effects.Add(new RoleBase.EffectsInfo(1, figure.HitEffect.Owner));
        role.Effects.Add(new RoleBase.EffectsInfo(2, figure.DeathEffect.Owner));
    }
}
