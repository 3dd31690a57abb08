using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Levels;

/// <summary>
/// The visible maze of a level: one path piece per path cell and one turn point per cell where a role may change
/// direction, centred on the world origin. Cell (X, Y) stands at local (X × 0.5, 0, −Y × 0.5) below the board's
/// containers. Each rebuild recycles the previous level's objects through two pools; nothing is destroyed.
/// The level editor's board is a subclass that changes only what its hooks let it change.
/// </summary>
public class ScenePathManager : Component
{
    /// <summary>World size of one cell.</summary>
    public const float UnitLength = 0.5f;

    /// <summary>The board's root, moved so that the path is centred on the world origin.</summary>
    public Transform? RootContent;

    /// <summary>Template of one turn point: a <see cref="TurnPointInfo"/> on a trigger volume on layer 8.</summary>
    public Template? TurnPointTemplate;

    /// <summary>Parent of all turn points.</summary>
    public Transform? TurnPointContent;

    /// <summary>Template of one path piece, the floor tile of one cell.</summary>
    public Template? PathObjTemplate;

    /// <summary>Parent of all path pieces.</summary>
    public Transform? PathObjContent;

    /// <summary>The walls and the ground around the corridors; optional, rebuilt with the board.</summary>
    public BoardWalls? Walls;

    /// <summary>Path pieces waiting for reuse, first in, first out.</summary>
    public readonly List<SceneObject> PathObjs = new();

    /// <summary>Turn points waiting for reuse, first in, first out.</summary>
    public readonly List<SceneObject> TurnPoints = new();

    /// <summary>The grid of the current level.</summary>
    public MapArray MapArray { get; private set; } = new(new int[0, 0]);

    public int MapXLen { get; private set; }

    public int MapYLen { get; private set; }

    /// <summary>Columns from the first to the last path cell, both inclusive.</summary>
    public int MapRealXLen { get; private set; }

    /// <summary>Rows from the first to the last path cell, both inclusive.</summary>
    public int MapRealYLen { get; private set; }

    /// <summary>Loads the map <paramref name="map_id"/> and builds the board from it.</summary>
    /// <exception cref="LevelDataException">The map cannot be loaded; the board is left as it was.</exception>
    public void LoadPath(string map_id)
    {
        var manager = new MapManager();
        manager.LoadMap(map_id);
        var map = manager.MapInfo!;
        Init(map.XLen, map.YLen, map.MapArray!);
    }

    /// <summary>Rebuilds the board for <paramref name="mapArray"/>, reusing the previous level's objects first.</summary>
    public void Init(int xlen, int ylen, MapArray mapArray)
    {
        MapXLen = xlen;
        MapYLen = ylen;
        PathObjs.Clear();
        TurnPoints.Clear();
        MapArray = mapArray;
        OnRebuild();
        Recycle(PathObjContent, PathObjs);
        Recycle(TurnPointContent, TurnPoints);
        for (var x = 0; x < xlen; x++)
        {
            for (var y = 0; y < ylen; y++)
            {
                SetPath(x, y, mapArray.ValueOrZero(x, y), Value(x, y - 1), Value(x, y + 1), Value(x + 1, y), Value(x - 1, y));
            }
        }

        SetOffset(xlen, ylen, mapArray);
        Walls?.Build(mapArray);
    }

    /// <summary>Hides the whole board (pieces, turn points, walls) into the pools, leaving no level shown.</summary>
    public void Clear()
    {
        PathObjs.Clear();
        TurnPoints.Clear();
        Recycle(PathObjContent, PathObjs);
        Recycle(TurnPointContent, TurnPoints);
        Walls?.Clear();
        MapArray = new MapArray(new int[0, 0]);
        MapXLen = MapYLen = MapRealXLen = MapRealYLen = 0;
        OnRebuild();
    }

    /// <summary>Puts a path piece and, where the turn-point rule says so, a turn point on a path cell.</summary>
    public void SetPath(int xp, int yp, int v, int upv, int downv, int rightv, int leftv)
    {
        if (v != MapArray.PathValue)
        {
            return;
        }

        var p = CellPosition(xp, yp);
        CreatePath(p);
        CreateTurnPoint(new GridCoor(xp, yp), p, upv, downv, rightv, leftv);
        OnPathCellBuilt(new GridCoor(xp, yp), upv, downv, rightv, leftv);
    }

    /// <summary>Places a path piece at <paramref name="localPos"/>, from the pool when it has one.</summary>
    public void CreatePath(Vector3 localPos)
    {
        var piece = TakeOrCreate(PathObjs, PathObjTemplate, PathObjContent, nameof(PathObjTemplate));
        piece.SetActive(true);
        piece.Transform.LocalPosition = localPos;
    }

    /// <summary>Places a turn point when the neighbour values make the cell one.</summary>
    public void CreateTurnPoint(GridCoor coor, Vector3 localPos, int upv, int downv, int rightv, int leftv)
    {
        if (IsTurnPoint(upv, downv, rightv, leftv, out var dirs))
        {
            CreateTurnPoint(coor, localPos, dirs);
        }
    }

    /// <summary>Places a turn point with the open directions <paramref name="connectDirs"/>.</summary>
    public void CreateTurnPoint(GridCoor coor, Vector3 localPos, List<MoveDirection> connectDirs)
    {
        var point = TakeOrCreate(TurnPoints, TurnPointTemplate, TurnPointContent, nameof(TurnPointTemplate));
        point.SetActive(true);
        point.Transform.LocalPosition = localPos;
        var info = point.GetComponent<TurnPointInfo>()
                   ?? throw new InvalidOperationException($"The turn point template '{TurnPointTemplate}' carries no {nameof(TurnPointInfo)}.");
        info.SetDirection = connectDirs;
        if (SetsPointCoor)
        {
            info.PointCoor = coor;
        }
    }

    /// <summary>
    /// The turn-point rule: a corner, T-junction or crossing (a vertical and a horizontal neighbour), or a cell
    /// whose raw neighbour values add up to 1 (a dead end on maps of 0 and 1). The open directions come in the
    /// order Down, Up, Left, Right; a cell that is no turn point gets an empty list.
    /// </summary>
    public static bool IsTurnPoint(int upv, int downv, int rightv, int leftv, out List<MoveDirection> connectDir)
    {
        connectDir = new List<MoveDirection>();
        var bends = (upv == 1 || downv == 1) && (rightv == 1 || leftv == 1);
        if (!bends && NeighbourSum(upv, downv, rightv, leftv) != 1)
        {
            return false;
        }

        AddOpen(connectDir, upv, downv, rightv, leftv);
        return true;
    }

    /// <summary>
    /// The raw neighbour values added, as the turn-point rule adds them, in 64 bits: a map may hold any 32-bit
    /// value, and four of them added in 32 bits wrap (1 + 2 + 2147483647 + 2147483647 came out as 1).
    /// </summary>
    public static long NeighbourSum(int upv, int downv, int rightv, int leftv) => (long)upv + downv + rightv + leftv;

    /// <summary>Centres the path's bounding box on the world origin and measures the path's extent.</summary>
    public void SetOffset(int xlen, int ylen, MapArray mapArray)
    {
        int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;
        for (var x = 0; x < xlen; x++)
        {
            for (var y = 0; y < ylen; y++)
            {
                if (mapArray.IsPath(x, y))
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        if (minX > maxX)
        {
            // No path cell: nothing to centre.
            MapRealXLen = MapRealYLen = 0;
            return;
        }

        if (RootContent is not null)
        {
            RootContent.Position = new Vector3(-(minX + maxX) * 0.25f, 0f, (minY + maxY) * 0.25f);
        }

        MapRealXLen = maxX - minX + 1;
        MapRealYLen = maxY - minY + 1;
    }

    /// <summary>
    /// Makes sure a turn point stands on the birth cell: in a straight corridor it gets one with both ways open,
    /// so the player can start in either direction.
    /// </summary>
    public void CreatePlayerBirthTurnPoint(GridCoor coor)
    {
        int up = Value(coor.X, coor.Y - 1), down = Value(coor.X, coor.Y + 1);
        int right = Value(coor.X + 1, coor.Y), left = Value(coor.X - 1, coor.Y);
        if (IsTurnPoint(up, down, right, left, out var dirs))
        {
            return;
        }

        AddOpen(dirs, up, down, right, left);
        CreateTurnPoint(coor, CellPosition(coor.X, coor.Y), dirs);
    }

    /// <summary>Local position of cell (x, y) below the board's containers.</summary>
    public static Vector3 CellPosition(int x, int y) => new(x * UnitLength, 0f, -y * UnitLength);

    /// <summary>
    /// Whether turn points learn their cell. The roles of the game read it at every turn point; a board that
    /// only shows a level (the editor's) leaves it unset.
    /// </summary>
    protected virtual bool SetsPointCoor => true;

    /// <summary>Called as the board is rebuilt or cleared, before any piece is placed.</summary>
    protected virtual void OnRebuild()
    {
    }

    /// <summary>Called after a path cell got its piece and, where the rule says so, its turn point.</summary>
    protected virtual void OnPathCellBuilt(GridCoor cell, int upv, int downv, int rightv, int leftv)
    {
    }

    private static void AddOpen(List<MoveDirection> dirs, int upv, int downv, int rightv, int leftv)
    {
        if (downv == 1)
        {
            dirs.Add(MoveDirection.Down);
        }

        if (upv == 1)
        {
            dirs.Add(MoveDirection.Up);
        }

        if (leftv == 1)
        {
            dirs.Add(MoveDirection.Left);
        }

        if (rightv == 1)
        {
            dirs.Add(MoveDirection.Right);
        }
    }

    // Neighbours outside the grid count as 0.
    private int Value(int x, int y) => x >= 0 && y >= 0 && x < MapXLen && y < MapYLen ? MapArray.ValueOrZero(x, y) : 0;

    private static void Recycle(Transform? content, List<SceneObject> pool)
    {
        if (content is null)
        {
            return;
        }

        foreach (var child in content.Children)
        {
            if (!child.Owner.IsDestroyed)
            {
                pool.Add(child.Owner);
                child.Owner.SetActive(false);
            }
        }
    }

    private SceneObject TakeOrCreate(List<SceneObject> pool, Template? template, Transform? content, string templateName)
    {
        if (pool.Count > 0)
        {
            var reused = pool[0];
            pool.RemoveAt(0);
            return reused;
        }

        if (template is null || content is null)
        {
            throw new InvalidOperationException($"{nameof(ScenePathManager)} needs its {templateName} and its content node set.");
        }

        return World.Instantiate(template, content);
    }
}
