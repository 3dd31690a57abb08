using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using static CorridorClash.Game.Scenes.Primitives;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Props for the decoration sets and the ring they stand in. The sets do not know the board, so the ring clears
/// the largest one (about 7.5 by 10.5 units around the origin): tall things stand behind and beside it, and only
/// low things in front, between the board and the camera, so nothing hides a corridor.
/// </summary>
internal static class DecorationKit
{
    /// <summary>Nearest x (either side) of the side rows.</summary>
    public const float SideX = 6.2f;

    /// <summary>Nearest z of the back rows.</summary>
    public const float BackZ = 7.2f;

    /// <summary>Farthest z (towards the camera) of the board's clear area; the front rows start beyond.</summary>
    public const float FrontZ = -6.4f;

    /// <summary>The set's ground: a wide plane under everything, a little below the board's own.</summary>
    public static void Ground(SceneObject set, Color color)
    {
        var ground = Child(set, "Ground", new Vector3(0f, -0.12f, 2f));
        ground.Transform.LocalScale = new Vector3(90f, 1f, 90f);
        Shape(ground, MeshShape.Plane, Vector3.One, Vector3.Zero, color);
    }

    /// <summary>A block building with a flat roof slab and a band of windows on its front and sides.</summary>
    public static void Building(SceneObject set, Vector3 at, Vector3 size, Color wall, Color roof, Color window)
    {
        var b = Child(set, "Building", at);
        Box(b, size, new Vector3(0f, size.Y * 0.5f, 0f), wall);
        Box(b, new Vector3(size.X + 0.1f, 0.08f, size.Z + 0.1f), new Vector3(0f, size.Y + 0.04f, 0f), roof);
        for (var y = 0.6f; y < size.Y - 0.3f; y += 0.7f)
        {
            Box(b, new Vector3(size.X * 0.8f, 0.18f, size.Z + 0.02f), new Vector3(0f, y, 0f), window);
            Box(b, new Vector3(size.X + 0.02f, 0.18f, size.Z * 0.8f), new Vector3(0f, y, 0f), window);
        }
    }

    /// <summary>A house with a pointed roof.</summary>
    public static void House(SceneObject set, Vector3 at, float size, Color wall, Color roof)
    {
        var h = Child(set, "House", at);
        Box(h, new Vector3(size, size * 0.8f, size), new Vector3(0f, size * 0.4f, 0f), wall);
        Shape(h, MeshShape.Cone, new Vector3(size * 1.4f, size * 0.7f, size * 1.4f), new Vector3(0f, size * 1.15f, 0f), roof);
    }

    /// <summary>A round-crowned tree.</summary>
    public static void Tree(SceneObject set, Vector3 at, float scale, Color trunk, Color crown)
    {
        var t = Child(set, "Tree", at);
        Shape(t, MeshShape.Cylinder, new Vector3(0.12f, 0.6f, 0.12f) * scale, new Vector3(0f, 0.3f * scale, 0f), trunk);
        Shape(t, MeshShape.Sphere, new Vector3(0.7f, 0.65f, 0.7f) * scale, new Vector3(0f, 0.85f * scale, 0f), crown);
    }

    /// <summary>A fir of two stacked cones.</summary>
    public static void Fir(SceneObject set, Vector3 at, float scale, Color trunk, Color needles)
    {
        var t = Child(set, "Fir", at);
        Shape(t, MeshShape.Cylinder, new Vector3(0.1f, 0.3f, 0.1f) * scale, new Vector3(0f, 0.15f * scale, 0f), trunk);
        Shape(t, MeshShape.Cone, new Vector3(0.7f, 0.8f, 0.7f) * scale, new Vector3(0f, 0.65f * scale, 0f), needles);
        Shape(t, MeshShape.Cone, new Vector3(0.5f, 0.6f, 0.5f) * scale, new Vector3(0f, 1.1f * scale, 0f), needles);
    }

    /// <summary>A low round bush, fine in front of the board.</summary>
    public static void Bush(SceneObject set, Vector3 at, float scale, Color leaves)
    {
        var b = Child(set, "Bush", at);
        Shape(b, MeshShape.Sphere, new Vector3(0.5f, 0.3f, 0.45f) * scale, new Vector3(0f, 0.12f * scale, 0f), leaves);
    }

    /// <summary>A street lamp with a glowing head.</summary>
    public static void Lamp(SceneObject set, Vector3 at, Color post, Color light)
    {
        var l = Child(set, "Lamp", at);
        Shape(l, MeshShape.Cylinder, new Vector3(0.05f, 0.9f, 0.05f), new Vector3(0f, 0.45f, 0f), post);
        Shape(l, MeshShape.Sphere, new Vector3(0.14f, 0.14f, 0.14f), new Vector3(0f, 0.95f, 0f), light);
    }

    /// <summary>A cactus: a column with two raised arms.</summary>
    public static void Cactus(SceneObject set, Vector3 at, float scale, Color green)
    {
        var c = Child(set, "Cactus", at);
        Shape(c, MeshShape.Cylinder, new Vector3(0.16f, 0.9f, 0.16f) * scale, new Vector3(0f, 0.45f * scale, 0f), green);
        Shape(c, MeshShape.Cylinder, new Vector3(0.1f, 0.35f, 0.1f) * scale, new Vector3(-0.14f * scale, 0.55f * scale, 0f), green);
        Shape(c, MeshShape.Cylinder, new Vector3(0.1f, 0.3f, 0.1f) * scale, new Vector3(0.14f * scale, 0.4f * scale, 0f), green);
    }

    /// <summary>A flat, squashed rock.</summary>
    public static void Rock(SceneObject set, Vector3 at, float scale, Color stone)
    {
        var r = Child(set, "Rock", at);
        Shape(r, MeshShape.Sphere, new Vector3(0.6f, 0.28f, 0.45f) * scale, new Vector3(0f, 0.08f * scale, 0f), stone);
    }

    /// <summary>A flat disc of water or sand, lying just above the ground.</summary>
    public static void Pool(SceneObject set, Vector3 at, float width, float depth, Color color)
    {
        var p = Child(set, "Pool", at);
        Shape(p, MeshShape.Cylinder, new Vector3(width, 0.04f, depth), new Vector3(0f, -0.08f, 0f), color);
    }

    /// <summary>
    /// Calls <paramref name="place"/> on a jittered grid over the rectangle; the same seed gives the same set.
    /// </summary>
    public static void Scatter(Random rng, float x0, float x1, float z0, float z1, float step, Action<Vector3> place)
    {
        for (var x = x0; x <= x1 + 1e-3f; x += step)
        {
            for (var z = z0; z <= z1 + 1e-3f; z += step)
            {
                var jitter = step * 0.3f;
                place(new Vector3(x + Jitter(rng, jitter), 0f, z + Jitter(rng, jitter)));
            }
        }
    }

    /// <summary>Both side strips of the ring, mirrored, from <paramref name="z0"/> to <paramref name="z1"/>.</summary>
    public static void Sides(Random rng, float width, float z0, float z1, float step, Action<Vector3> place)
    {
        Scatter(rng, -SideX - width, -SideX, z0, z1, step, place);
        Scatter(rng, SideX, SideX + width, z0, z1, step, place);
    }

    public static float Between(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);

    public static T Pick<T>(Random rng, IReadOnlyList<T> items) => items[rng.Next(items.Count)];

    private static float Jitter(Random rng, float amount) => ((float)rng.NextDouble() * 2f - 1f) * amount;
}
