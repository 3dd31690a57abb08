using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>The two kinds of piece a figure is built from: joints that the pose turns, and coloured shapes on them.</summary>
public static class FigureParts
{
    /// <summary>An empty object at <paramref name="at"/> under <paramref name="parent"/>; what hangs from it turns about it.</summary>
    public static Transform Joint(Transform parent, string name, Vector3 at)
    {
        var joint = parent.Owner.World.CreateObject(name, parent);
        joint.Transform.LocalPosition = at;
        return joint.Transform;
    }

    /// <summary>A shape of <paramref name="size"/> centred at <paramref name="offset"/> from its joint.</summary>
    public static MeshRenderer Shape(Transform joint, string name, MeshShape shape, Color color, Vector3 size, Vector3 offset)
    {
        var part = joint.Owner.World.CreateObject(name, joint);
        var mesh = part.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Size = size;
        mesh.Offset = offset;
        return mesh;
    }

    /// <summary>A shape tilted by <paramref name="degrees"/> (pitch, yaw, roll) about its own centre at <paramref name="at"/>.</summary>
    public static MeshRenderer Tilted(Transform joint, string name, MeshShape shape, Color color, Vector3 size, Vector3 at,
        Vector3 degrees)
    {
        var pivot = Joint(joint, name, at);
        pivot.LocalEulerAngles = degrees;
        return Shape(pivot, name + "Shape", shape, color, size, Vector3.Zero);
    }
}
