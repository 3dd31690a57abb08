using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;
using static CorridorClash.Game.Scenes.Primitives;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// The low-poly figures of the player, the enemies and the buffs. Each figure faces its local +z; the player is
/// a blue round-headed runner, an enemy a red horned cone, a buff a small green gem with a faint halo.
/// </summary>
public static class RoleFigures
{
    public static readonly Color PlayerBody = Color.FromHex("#2F8CFF");
    public static readonly Color PlayerHead = Color.FromHex("#CFE6FF");
    public static readonly Color EnemyBody = Color.FromHex("#D8412F");
    public static readonly Color EnemyHead = Color.FromHex("#7A1E16");
    public static readonly Color BuffGem = Color.FromHex("#5CF2A0");

    /// <summary>Height at which buffs float above the floor.</summary>
    public const float BuffHeight = 0.15f;

    // The roles' trigger volume: wide enough to meet a turn point's before the role reaches the cell's centre.
    private static readonly Vector3 RoleVolume = new(0.3f, 0.45f, 0.3f);
    private static readonly Vector3 RoleVolumeCenter = new(0f, 0.22f, 0f);

    public static Template Player() => new("Roles/Player", obj =>
    {
        obj.AddComponent<PlayerRole>();
        Shape(obj, MeshShape.Cylinder, new Vector3(0.22f, 0.24f, 0.22f), new Vector3(0f, 0.12f, 0f), PlayerBody);
        Shape(obj, MeshShape.Sphere, new Vector3(0.2f, 0.2f, 0.2f), new Vector3(0f, 0.33f, 0f), PlayerHead);
        // A visor on the face, so the way the player looks reads from above.
        Box(obj, new Vector3(0.12f, 0.05f, 0.05f), new Vector3(0f, 0.34f, 0.09f), PlayerBody);
        Trigger(obj, RoleVolume, RoleVolumeCenter);
    });

    public static Template Enemy() => new("Roles/Enemy", obj =>
    {
        obj.Layer = SceneLayers.Enemy;
        obj.AddComponent<AiRole>();
        Shape(obj, MeshShape.Cone, new Vector3(0.3f, 0.28f, 0.3f), new Vector3(0f, 0.14f, 0f), EnemyBody);
        Shape(obj, MeshShape.Sphere, new Vector3(0.16f, 0.16f, 0.16f), new Vector3(0f, 0.3f, 0f), EnemyHead);
        Shape(obj, MeshShape.Cone, new Vector3(0.05f, 0.1f, 0.05f), new Vector3(-0.06f, 0.4f, 0f), EnemyHead);
        Shape(obj, MeshShape.Cone, new Vector3(0.05f, 0.1f, 0.05f), new Vector3(0.06f, 0.4f, 0f), EnemyHead);
        Trigger(obj, RoleVolume, RoleVolumeCenter);
    });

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
}
