using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels;

/// <summary>
/// What makes the maze read at a glance: a ground plane under the whole grid and a low block on every non-path
/// cell that touches a corridor (sideways or across a corner). The blocks are pooled like the path pieces:
/// reused first in, first out, the surplus deactivated, never destroyed.
/// </summary>
public sealed class BoardWalls : Component
{
    /// <summary>Template of one wall block, centred on its cell at floor height.</summary>
    public Template? WallTemplate;

    /// <summary>Parent of all wall blocks; shares the local origin of the path pieces.</summary>
    public Transform? WallContent;

    /// <summary>A unit plane laid under the grid; scaled to the grid (plus a cell of margin) on every build.</summary>
    public Transform? Ground;

    /// <summary>Blocks waiting for reuse.</summary>
    public readonly List<SceneObject> WallObjs = new();

    /// <summary>Height of the ground below the floor tiles, so that the two never flicker into each other.</summary>
    public const float GroundDepth = 0.07f;

    /// <summary>Rebuilds the walls and the ground for <paramref name="map"/>.</summary>
    public void Build(MapArray map)
    {
        Clear();
        // One cell beyond the grid too, so that corridors running along its edge are walled as well.
        for (var x = -1; x <= map.XLen; x++)
        {
            for (var y = -1; y <= map.YLen; y++)
            {
                if (!map.IsPath(x, y) && TouchesPath(map, x, y))
                {
                    PlaceWall(ScenePathManager.CellPosition(x, y));
                }
            }
        }

        if (Ground is not null)
        {
            var cell = ScenePathManager.UnitLength;
            Ground.Owner.SetActive(true);
            Ground.LocalPosition = new Vector3((map.XLen - 1) * cell * 0.5f, -GroundDepth, -(map.YLen - 1) * cell * 0.5f);
            Ground.LocalScale = new Vector3((map.XLen + 2) * cell, 1f, (map.YLen + 2) * cell);
        }
    }

    /// <summary>Hides every block into the pool and the ground with them.</summary>
    public void Clear()
    {
        WallObjs.Clear();
        if (WallContent is not null)
        {
            foreach (var child in WallContent.Children)
            {
                if (!child.Owner.IsDestroyed)
                {
                    WallObjs.Add(child.Owner);
                    child.Owner.SetActive(false);
                }
            }
        }

        Ground?.Owner.SetActive(false);
    }

    private static bool TouchesPath(MapArray map, int x, int y)
    {
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if ((dx != 0 || dy != 0) && map.IsPath(x + dx, y + dy))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void PlaceWall(Vector3 localPos)
    {
        SceneObject wall;
        if (WallObjs.Count > 0)
        {
            wall = WallObjs[0];
            WallObjs.RemoveAt(0);
        }
        else
        {
            if (WallTemplate is null || WallContent is null)
            {
                throw new InvalidOperationException($"{nameof(BoardWalls)} needs its {nameof(WallTemplate)} and {nameof(WallContent)} set.");
            }

            wall = World.Instantiate(WallTemplate, WallContent);
        }

        wall.SetActive(true);
        wall.Transform.LocalPosition = localPos;
    }
}
