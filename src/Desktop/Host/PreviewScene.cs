using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;
using EngineCamera = CorridorClash.Engine.Rendering.Camera;

namespace CorridorClash.Desktop.Host;

/// <summary>
/// The host's stand-in title scene until the game's own scenes are wired in: a small corridor maze seen
/// from above at an angle, with the player's figure fighting an enemy, two more enemies and a few buffs, so the
/// window shows the kind of picture the game makes.
/// </summary>
public static class PreviewScene
{
    public const string RootName = "PreviewScene";

    /// <summary>Sky behind the board; the window tests look for it in the corners.</summary>
    public static readonly Color Sky = new(118, 170, 214);

    // One cell of the board is half a world unit, as in the game.
    private const float Cell = 0.5f;
    private const float WallHeight = 0.42f;
    private const float FigureScale = 1.45f;

    private static readonly string[] Maze =
    [
        "#########",
        "#...#...#",
        "#.#.#.#.#",
        "#.#...#.#",
        "#.###.#.#",
        "#...#...#",
        "###.#.###",
        "#.....#.#",
        "#.###.#.#",
        "#...#...#",
        "#.#.###.#",
        "#.......#",
        "#########",
    ];

    private static readonly Color Base = new(62, 72, 96);
    private static readonly Color TileLight = new(240, 228, 200);
    private static readonly Color TileDark = new(222, 206, 174);
    private static readonly Color Wall = new(84, 150, 168);
    private static readonly Color WallTop = new(150, 206, 214);

    /// <summary>Builds the scene under one root object and returns it.</summary>
    public static SceneObject Build(World world)
    {
        var root = world.CreateObject(RootName);
        AddCamera(world, root.Transform);
        AddBoard(world, root.Transform);
        AddFigures(world, root.Transform);
        AddBuff(world, root.Transform, CellPosition(3, 7), 0f);
        AddBuff(world, root.Transform, CellPosition(7, 9), 0.33f);
        AddBuff(world, root.Transform, CellPosition(5, 11), 0.66f);
        AddBuff(world, root.Transform, CellPosition(1, 5), 0.5f);
        return root;
    }

    /// <summary>Centre of a maze cell on the floor, the maze centred on the world origin (row 0 furthest away).</summary>
    public static Vector3 CellPosition(int column, int row)
    {
        var columns = Maze[0].Length;
        var rows = Maze.Length;
        return new Vector3((column - (columns - 1) / 2f) * Cell, 0f, (row - (rows - 1) / 2f) * Cell);
    }

    private static void AddCamera(World world, Transform parent)
    {
        var camera = world.CreateObject("Camera", parent);
        // Aimed a little in front of the board's centre: the near rows look larger, and this keeps the board
        // centred in the portrait view with a margin of sky at the sides.
        camera.Transform.LocalPosition = new Vector3(0f, 10f, 6.5f);
        camera.Transform.LocalEulerAngles = new Vector3(-60f, 0f, 0f);
        var lens = camera.AddComponent<EngineCamera>();
        lens.FieldOfView = 46f;
        lens.Background = Sky;
    }

    private static void AddBoard(World world, Transform parent)
    {
        var board = world.CreateObject("Board", parent);
        var columns = Maze[0].Length;
        var rows = Maze.Length;
        Part(world, board.Transform, "Base", MeshShape.Box, Base,
            new Vector3(columns * Cell + 0.3f, 0.5f, rows * Cell + 0.3f), new Vector3(0f, -0.35f, 0f));
        for (var row = 0; row < Maze.Length; row++)
        {
            for (var column = 0; column < Maze[row].Length; column++)
            {
                var at = CellPosition(column, row);
                if (Maze[row][column] == '#')
                {
                    // Neighbouring walls overlap a hair: exactly touching boxes leave pixel cracks along the seam.
                    Part(world, board.Transform, "Wall", MeshShape.Box, Wall,
                        new Vector3(Cell + 0.004f, WallHeight, Cell + 0.004f), at + new Vector3(0f, WallHeight / 2f - 0.05f, 0f));
                    Part(world, board.Transform, "WallTop", MeshShape.Plane, WallTop,
                        new Vector3(Cell * 0.8f, 1f, Cell * 0.8f), at + new Vector3(0f, WallHeight - 0.048f, 0f));
                }
                else
                {
                    var tile = (row + column) % 2 == 0 ? TileLight : TileDark;
                    Part(world, board.Transform, "Tile", MeshShape.Box, tile,
                        new Vector3(Cell * 0.96f, 0.1f, Cell * 0.96f), at + new Vector3(0f, -0.05f, 0f));
                }
            }
        }
    }

    private static void AddFigures(World world, Transform parent)
    {
        var effects = world.CreateObject("Effects", parent).AddComponent<RoleEffects>();
        var playerController = RoleAnimations.CreatePlayerController();
        var enemyController = RoleAnimations.CreateEnemyController();

        // The player trades blows with an enemy in the bottom corridor; one enemy walks, another waits.
        var player = Figure(world, parent, "Player", CellPosition(3, 11), -90f, 15,
            root => RoleFigures.BuildPlayer(root, playerController, effects));
        var foe = Figure(world, parent, "Enemy", CellPosition(4, 11), 90f, 10,
            root => RoleFigures.BuildEnemy(root, enemyController, effects));
        var fight = parent.Owner.AddComponent<PreviewFight>();
        fight.Attacker = player;
        fight.Defender = foe;

        Figure(world, parent, "EnemyWalking", CellPosition(5, 3), 180f, 23,
            root => RoleFigures.BuildEnemy(root, enemyController, effects)).Driver.TriggerWalk();
        Figure(world, parent, "EnemyWaiting", CellPosition(7, 7), 150f, 8,
            root => RoleFigures.BuildEnemy(root, enemyController, effects));
    }

    /// <summary>A role figure on a cell, turned by <paramref name="yaw"/> degrees from facing away from the camera.</summary>
    private static RoleFigure Figure(World world, Transform parent, string name, Vector3 at, float yaw, int power,
        Func<SceneObject, RoleFigure> build)
    {
        var root = world.CreateObject(name, parent);
        root.Transform.LocalPosition = at;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        root.Transform.LocalScale = new Vector3(FigureScale);
        var figure = build(root);
        // The label's offset is in world units: it rises with the enlarged figure.
        figure.Label.Offset *= FigureScale;
        figure.Label.SetNumber(power);
        return figure;
    }

    private static void AddBuff(World world, Transform parent, Vector3 at, float phase)
    {
        var buff = world.CreateObject("Buff", parent);
        buff.Transform.LocalPosition = at + new Vector3(0f, 0.14f, 0f);
        var bob = buff.AddComponent<PreviewBob>();
        bob.Amplitude = 0.06f;
        bob.TurnSpeed = 90f;
        bob.Phase = phase;
        var gem = world.CreateObject("Gem", buff.Transform);
        gem.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 4f, MathF.PI / 4f);
        Part(world, gem.Transform, "Shape", MeshShape.Box, new Color(255, 200, 40), new Vector3(0.11f, 0.11f, 0.11f), Vector3.Zero);
    }

    private static void Part(World world, Transform parent, string name, MeshShape shape, Color color, Vector3 size, Vector3 offset)
    {
        var part = world.CreateObject(name, parent);
        var mesh = part.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Size = size;
        mesh.Offset = offset;
    }
}
