using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Editor;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Builds the level editor's scene into a world: the catalogue loader, the camera, the board with its
/// containers, the editor's board and placement, the enemy registry the placed enemies sign up with, the marks
/// on the board, a hidden swipe surface, and the editor's interface. There is no level play, no panel of the game
/// and no decoration set: a designer loads a level and looks at its board and placement.
/// </summary>
public sealed class EditorScene
{
    /// <summary>Name the scene is known by.</summary>
    public const string Name = "LvEditor";

    /// <summary>
    /// How much further back than the game's framing the camera starts, so the board shows between the control
    /// strip and the summary.
    /// </summary>
    public const float StartZoom = 1.1f;

    private EditorScene(World world)
    {
        world.ActiveSceneName = Name;
        world.CreateObject(nameof(LvEditorInit)).AddComponent<LvEditorInit>();
        Camera = BuildCamera(world);

        var board = world.CreateObject("Board");
        var walls = world.CreateObject("WallContent", board.Transform);
        var ground = BoardPieces.Ground(world, board.Transform);
        var pathContent = world.CreateObject("PathObjContent", board.Transform);
        var turnContent = world.CreateObject("TurnPointContent", board.Transform);
        var marks = world.CreateObject("MarkContent", board.Transform);
        var elements = world.CreateObject("ElementsContent", board.Transform);

        var pathObj = world.CreateObject(nameof(Levels.Editor.ScenePath));
        ScenePath = pathObj.AddComponent<ScenePath>();
        ScenePath.RootContent = board.Transform;
        ScenePath.TurnPoint = BoardPieces.TurnPoint();
        ScenePath.TurnPointContent = turnContent.Transform;
        ScenePath.PathObj = BoardPieces.PathObj();
        ScenePath.PathObjContent = pathContent.Transform;
        ScenePath.Walls = pathObj.AddComponent<BoardWalls>();
        ScenePath.Walls.WallTemplate = BoardPieces.Wall();
        ScenePath.Walls.WallContent = walls.Transform;
        ScenePath.Walls.Ground = ground.Transform;

        SceneElements = world.CreateObject(nameof(Levels.Editor.SceneElements)).AddComponent<SceneElements>();
        SceneElements.PlayerTemplate = RoleTemplates.Player();
        SceneElements.EnemyTemplate = RoleTemplates.Enemy();
        SceneElements.BuffTemplate = RoleTemplates.Buff();
        SceneElements.ElementsContent = elements.Transform;

        world.CreateObject(nameof(EnemysMgr)).AddComponent<EnemysMgr>();
        world.CreateObject(nameof(EditorBoardMarks)).AddComponent(new EditorBoardMarks
        {
            ElementsContent = elements.Transform,
            MarkContent = marks.Transform,
        });

        Ui = EditorPanels.Build(world, Camera, out var cameraControl);
        cameraControl.FieldOfView = MainScene.CameraFieldOfView;
        cameraControl.StartZoom = StartZoom;
        CameraControl = cameraControl;

        // The editor resets the swipe direction before each load; nothing swipes here, so the surface stays hidden.
        Swipe = SwipeSurface.Create(Ui.Transform);
        Swipe.SetActive(false);
    }

    public GameCamera Camera { get; }

    public ScenePath ScenePath { get; }

    public SceneElements SceneElements { get; }

    public LvEditorUI Ui { get; }

    public EditorCameraControl CameraControl { get; }

    public MoveDirectionController Swipe { get; }

    /// <summary>
    /// Builds the editor into <paramref name="world"/> (wire the screen, the resources and the data folder
    /// first) and, when <paramref name="level"/> is given, types it into the level field and loads it.
    /// </summary>
    public static EditorScene Open(World world, int? level = null)
    {
        var scene = new EditorScene(world);
        if (level is { } lv)
        {
            scene.Ui.LoadLevel(lv);
        }

        return scene;
    }

    private static GameCamera BuildCamera(World world)
    {
        var obj = world.CreateObject("Main Camera");
        obj.AddComponent(new Camera { FieldOfView = MainScene.CameraFieldOfView, Background = MainScene.Sky, Far = 120f });
        // As in the game: from negative z, looking towards +z and down at the board.
        obj.Transform.LocalEulerAngles = new Vector3(-MainScene.CameraPitch, 180f, 0f);
        var camera = obj.AddComponent<GameCamera>();
        camera.CameraTrf = obj.Transform;
        camera.SetCameraPosition(11f);
        return camera;
    }
}
