using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using static CorridorClash.Game.Scenes.Primitives;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// The board's building blocks. A floor tile is a light slab on a slightly larger dark one, so every corridor
/// cell shows a thin rim; the walls are low blocks, low enough that the camera sees over them into the next row.
/// </summary>
public static class BoardPieces
{
    public static readonly Color TileTop = Color.FromHex("#EBDDBA");
    public static readonly Color TileRim = Color.FromHex("#A8916A");
    public static readonly Color WallSide = Color.FromHex("#4A6572");
    public static readonly Color WallTop = Color.FromHex("#6F8F9C");
    public static readonly Color BoardGround = Color.FromHex("#2E3A40");

    /// <summary>Height of a wall block above the floor.</summary>
    public const float WallHeight = 0.16f;

    /// <summary>One floor tile; its top is at floor height (y = 0), where roles stand.</summary>
    public static Template PathObj() => new("Board/PathObj", obj =>
    {
        Box(obj, new Vector3(0.5f, 0.04f, 0.5f), new Vector3(0f, -0.04f, 0f), TileRim);
        Box(obj, new Vector3(0.44f, 0.04f, 0.44f), new Vector3(0f, -0.02f, 0f), TileTop);
    });

    /// <summary>
    /// One turn point: its record on a small trigger volume on the turn-point layer. It draws nothing; a role
    /// touches it only near the cell's centre.
    /// </summary>
    public static Template TurnPoint() => new("Board/TurnPoint", obj =>
    {
        obj.Layer = SceneLayers.TurnPoint;
        obj.AddComponent<TurnPointInfo>();
        Trigger(obj, new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0f, 0.15f, 0f));
    });

    /// <summary>One wall block with a lighter cap.</summary>
    public static Template Wall() => new("Board/Wall", obj =>
    {
        Box(obj, new Vector3(0.5f, WallHeight, 0.5f), new Vector3(0f, WallHeight * 0.5f - 0.04f, 0f), WallSide);
        Box(obj, new Vector3(0.42f, 0.02f, 0.42f), new Vector3(0f, WallHeight - 0.03f, 0f), WallTop);
    });

    /// <summary>The plane laid under the grid; <see cref="BoardWalls"/> scales it to each level's grid.</summary>
    public static SceneObject Ground(World world, Transform parent)
    {
        var ground = world.CreateObject("Ground", parent);
        Shape(ground, MeshShape.Plane, Vector3.One, Vector3.Zero, BoardGround);
        ground.SetActive(false);
        return ground;
    }
}
