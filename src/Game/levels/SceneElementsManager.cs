using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Decides where the player starts and fills every other path cell with an enemy or a buff, by a simulated run
/// of a virtual player over the corridors (see the run's own file), then creates the scene objects. The level
/// start calls <see cref="Init"/> and <see cref="CreateElements"/> for every level start and restart. The level
/// editor's placement is a subclass that changes only what its hooks let it change.
/// </summary>
public partial class SceneElementsManager : Component
{
    /// <summary>
    /// Placement attempts allowed before a level is given up. Over 1000 builds of every shipped level the mean is
    /// 1.3 to 3.5 attempts and the worst 29; the largest maze (148 cells, 18 enemies) passes about one draw in
    /// 3.5, so a thousand failures in a row only happen on a map where the birth-cell test practically cannot pass.
    /// Giving up there costs some 25 ms instead of a hang.
    /// </summary>
    public const int DefaultMaxPlacementAttempts = 1000;

    /// <summary>Template of the player role, carrying a <see cref="PlayerRole"/>.</summary>
    public Template? PlayerTemplate;

    /// <summary>Template of an enemy, carrying an <see cref="AiRole"/>.</summary>
    public Template? EnemyTemplate;

    /// <summary>Template of a buff pick-up, whose trigger volume is on the buff layer.</summary>
    public Template? BuffTemplate;

    /// <summary>Parent of the placed elements; shares the local origin of the board's containers.</summary>
    public Transform? ElementsContent;

    /// <summary>Enemies to place.</summary>
    public int TotalEnemyCount;

    /// <summary>Enemies the run has not placed yet.</summary>
    public int LeftEnemyCount;

    /// <summary>The player's starting power.</summary>
    public int PlayerBaseValue;

    public int MapXLen;

    public int MapYLen;

    /// <summary>Every path cell, column by column, with its visited flag.</summary>
    public List<PathCoorInfo> PathCoors = new();

    public MapArray MapArray = new(new int[0, 0]);

    /// <summary>The run places an enemy on every ElementMinStep-th newly visited cell.</summary>
    public int ElementMinStep;

    /// <summary>Newly visited cells since the last enemy.</summary>
    public int SimulatedStep;

    /// <summary>The virtual player's power.</summary>
    public int PlayerCurValue = 1;

    /// <summary>The virtual player's cell.</summary>
    public GridCoor CurCoor;

    /// <summary>Attempts a placement may take before it is given up with an error.</summary>
    public int MaxPlacementAttempts = DefaultMaxPlacementAttempts;

    /// <summary>The elements of the current placement, in the order they were added.</summary>
    public LevelElements LevelElements { get; private set; } = new();

    /// <summary>The player's birth cell.</summary>
    public GridCoor PayerCoor { get; private set; }

    /// <summary>The placed player role.</summary>
    public PlayerRole? Player { get; private set; }

    /// <summary>Buffs created by <see cref="LoadElements"/>.</summary>
    public int TotalBuffCount { get; private set; }

    /// <summary>Attempts the last run took (1 when its first draw passed).</summary>
    public int LastAttempts { get; private set; }

    /// <summary>
    /// Resets the placement for a level of <paramref name="enemyCount"/> enemies on <paramref name="mapArray"/>
    /// and schedules the previous level's elements for destruction at the end of the frame.
    /// </summary>
    public void Init(int enemyCount, int mapx, int mapy, MapArray mapArray)
    {
        PathCoors = new List<PathCoorInfo>();
        LevelElements = new LevelElements();
        DestroyElements();
        TotalEnemyCount = LeftEnemyCount = enemyCount;
        MapArray = mapArray;
        MapXLen = mapx;
        MapYLen = mapy;
        ResetLookups();
        for (var x = 0; x < mapx; x++)
        {
            for (var y = 0; y < mapy; y++)
            {
                if (mapArray.IsPath(x, y))
                {
                    _pathIndex[x, y] = PathCoors.Count;
                    PathCoors.Add(new PathCoorInfo(new GridCoor(x, y)));
                }
            }
        }

        _unvisited = PathCoors.Count;
        // With no enemy to place every visited cell becomes a buff, whatever the step says.
        ElementMinStep = enemyCount > 0 ? (int)MathF.Floor((PathCoors.Count - 1) / (float)enemyCount) : 0;
        SimulatedStep = 0;
    }

    /// <summary>Runs the whole placement for a player of power <paramref name="playerBaseNum"/> and creates its objects.</summary>
    /// <exception cref="LevelDataException">No placement passed within <see cref="MaxPlacementAttempts"/> attempts.</exception>
    public void CreateElements(int playerBaseNum)
    {
        PlayerBaseValue = playerBaseNum;
        TotalBuffCount = 0;
        InitBirth(playerBaseNum);
        SimulateRun();
        LoadElements();
    }

    /// <summary>Drops the placement and schedules its objects for destruction, leaving no element on the board.</summary>
    public void Clear()
    {
        PathCoors = new List<PathCoorInfo>();
        LevelElements = new LevelElements();
        DestroyElements();
        Player = null;
        TotalBuffCount = 0;
    }

    /// <summary>Appends an element to the placement.</summary>
    public void AddElement(GameElementType elementType, GridCoor coor, int value)
    {
        LevelElements.Elements.Add(new GameElement(elementType, coor, value));
        if (InGrid(coor) && _firstElement[coor.X, coor.Y] == 0)
        {
            _firstElement[coor.X, coor.Y] = (int)elementType + 1;
        }
    }

    /// <summary>Creates the scene objects of the placement: the player first, then the run's elements in order.</summary>
    public void LoadElements()
    {
        foreach (var element in LevelElements.Elements)
        {
            var c = element.Coordinate;
            var p = ScenePathManager.CellPosition(c.X, c.Y);
            SceneObject obj;
            switch (element.ElementType)
            {
                case GameElementType.Buff:
                    obj = Create(BuffTemplate, nameof(BuffTemplate));
                    obj.Transform.LocalPosition = p with { Y = 0.15f };
                    if (KeepsPlayState)
                    {
                        TotalBuffCount++;
                    }

                    break;
                case GameElementType.Enemy:
                    obj = Create(EnemyTemplate, nameof(EnemyTemplate));
                    RoleOf<AiRole>(obj).Init(element.Value, p, GetEnableMoveDirection(c));
                    break;
                case GameElementType.Player:
                    obj = Create(PlayerTemplate, nameof(PlayerTemplate));
                    var player = RoleOf<PlayerRole>(obj);
                    if (KeepsPlayState)
                    {
                        Player = player;
                    }

                    player.Init(element.Value, p);
                    break;
                default:
                    // The reserved element types have no objects.
                    continue;
            }

            obj.SetActive(true);
        }
    }

    /// <summary>An enemy's first direction: one of the open ones at <paramref name="coor"/>, drawn at random.</summary>
    public MoveDirection GetEnableMoveDirection(GridCoor coor)
    {
        Span<MoveDirection> open = stackalloc MoveDirection[4];
        var count = 0;
        if (Value(coor.X, coor.Y - 1) == 1)
        {
            open[count++] = MoveDirection.Up;
        }

        if (Value(coor.X, coor.Y + 1) == 1)
        {
            open[count++] = MoveDirection.Down;
        }

        if (Value(coor.X + 1, coor.Y) == 1)
        {
            open[count++] = MoveDirection.Right;
        }

        if (Value(coor.X - 1, coor.Y) == 1)
        {
            open[count++] = MoveDirection.Left;
        }

        return count == 0 ? MoveDirection.None : open[LevelRandom.Range(0, count)];
    }

    /// <summary>
    /// Whether <see cref="LoadElements"/> keeps what the level play needs: the <see cref="Player"/> role and the
    /// <see cref="TotalBuffCount"/>. A placement that is only looked at (the editor's) keeps neither.
    /// </summary>
    protected virtual bool KeepsPlayState => true;

    /// <summary>
    /// The virtual player's power at the birth cell. The game starts it at 1 whatever the level's starting
    /// power <paramref name="playerBaseNum"/> is, so the real player is never weaker than the route assumes.
    /// </summary>
    protected virtual int VirtualStartPower(int playerBaseNum) => 1;

    private void DestroyElements()
    {
        if (ElementsContent is null)
        {
            return;
        }

        foreach (var child in ElementsContent.Children)
        {
            World.Destroy(child.Owner);
        }
    }

    private SceneObject Create(Template? template, string name)
    {
        if (template is null || ElementsContent is null)
        {
            throw new InvalidOperationException($"{nameof(SceneElementsManager)} needs its {name} and {nameof(ElementsContent)} set.");
        }

        return World.Instantiate(template, ElementsContent);
    }

    private static T RoleOf<T>(SceneObject obj) where T : class =>
        obj.GetComponent<T>() ?? throw new InvalidOperationException($"The template '{obj.Name}' carries no {typeof(T).Name}.");
}
