/*
 * Adds renderers and colliders straight to the object passed in, so repeated calls build one
 * figure whose parts move together, each set apart by its own offset. Only the child helper
 * creates a new object.
 */
using System.Numerics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Scenes;

/// <summary>Small helpers that dress scene objects with coloured primitives and trigger volumes.</summary>
internal static class Primitives
{
    public static MeshRenderer Shape(SceneObject obj, MeshShape shape, Vector3 size, Vector3 offset, Color color) =>
        obj.AddComponent(new MeshRenderer { Shape = shape, Size = size, Offset = offset, Color = color });

    public static MeshRenderer Box(SceneObject obj, Vector3 size, Vector3 offset, Color color) =>
        Shape(obj, MeshShape.Box, size, offset, color);

    /// <summary>
    /// The role templates keep the returned collider as the role's body volume.
    /// </summary>
    public static Collider Trigger(SceneObject obj, Vector3 size, Vector3 center) =>
        obj.AddComponent(new Collider { Size = size, Center = center, IsTrigger = true });

    /// <summary>A child object at <paramref name="localPos"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPos)
    {
        // Attached to the parent at creation, so the local position set next is measured from it.
        var child = parent.World.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = localPos;
        return child;
    }
}
