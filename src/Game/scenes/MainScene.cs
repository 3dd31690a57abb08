using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ads;
using CorridorClash.Game.App;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Builds "MainScene" into a world: the camera, the board with its containers, the board, placement and
/// decoration managers, the role templates with their shared bursts, the level start, the enemy registry, the
/// level play with the parts it talks through (<see cref="PlayInterface"/>), the analytics sinks, the ads
/// manager with the banner's backdrop, and the panels' layer with the panel manager and the rating manager, with every reference between
/// them set. Building plays no level: the level play builds the current one before the scene's first frame,
/// and <see cref="PlayLevel"/> (or <c>LevelManager.Instance.PlayLv</c>) builds any other. The panel manager
/// shows the start panel before the first frame, and the end of each level brings up the result panels.
/// </summary>
public sealed class MainScene
{
    /// <summary>Name the scene is known by.</summary>
    public const string Name = "MainScene";

    /// <summary>How far the camera looks down from the horizontal, in degrees.</summary>
    public const float CameraPitch = 45f;

    /// <summary>
    /// Vertical field of view, in degrees. With <see cref="CameraPitch"/> it keeps the path of every shipped
    /// level inside a 9:16 view: the camera formula scales with the path, so the framing is the same at any size.
    /// </summary>
    public const float CameraFieldOfView = 60f;

    /// <summary>Name of the layer the panels are attached under.</summary>
    public const string PanelCanvasName = "PanelCanvas";

    /// <summary>Drawing order of the panels' layer among the interface layers.</summary>
    public const int PanelSortOrder = 100;

    public static readonly Color Sky = Color.FromHex("#9CC7E8");

    private MainScene(World world)
    {
        world.ActiveSceneName = Name;
        Camera = BuildCamera(world);
        var board = world.CreateObject("Board");
        var walls = world.CreateObject("WallContent", board.Transform);
        var ground = BoardPieces.Ground(world, board.Transform);
        var pathContent = world.CreateObject("PathObjContent", board.Transform);
        var turnContent = world.CreateObject("TurnPointContent", board.Transform);
        var elements = world.CreateObject("ElementsContent", board.Transform);

        var pathObj = world.CreateObject(nameof(ScenePathManager));
        ScenePath = pathObj.AddComponent<ScenePathManager>();
        ScenePath.RootContent = board.Transform;
        ScenePath.PathObjTemplate = BoardPieces.PathObj();
        ScenePath.PathObjContent = pathContent.Transform;
        ScenePath.TurnPointTemplate = BoardPieces.TurnPoint();
        ScenePath.TurnPointContent = turnContent.Transform;
        ScenePath.Walls = pathObj.AddComponent<BoardWalls>();
        ScenePath.Walls.WallTemplate = BoardPieces.Wall();
        ScenePath.Walls.WallContent = walls.Transform;
        ScenePath.Walls.Ground = ground.Transform;

        Effects = world.CreateObject(nameof(RoleEffects)).AddComponent<RoleEffects>();
        var controllers = new RoleControllers();
        SceneElements = world.CreateObject(nameof(SceneElementsManager)).AddComponent<SceneElementsManager>();
        SceneElements.PlayerTemplate = RoleTemplates.Player(controllers, Effects);
        SceneElements.EnemyTemplate = RoleTemplates.Enemy(controllers, Effects);
        SceneElements.BuffTemplate = RoleTemplates.Buff();
        SceneElements.ElementsContent = elements.Transform;

        var buildingsObj = world.CreateObject(nameof(SceneBuildings));
        SceneBuildings = buildingsObj.AddComponent<SceneBuildings>();
        var sets = new[] { CitySet.Build(world, buildingsObj.Transform), ParkSet.Build(world, buildingsObj.Transform), DesertSet.Build(world, buildingsObj.Transform) };
        for (var i = 0; i < sets.Length; i++)
        {
            SceneBuildings.SceneObjs.Add(new SceneBuildings.SceneObjInfo(i + 1, sets[i]));
        }

        SceneBuildings.ShowScene(1);
        // Walls, tiles, the ground and the decoration sets hold still until a level is laid: the window draws
        // each of them merged. The roles and buffs beside them move and come and go.
        walls.AddComponent<StaticMeshGroup>();
        ground.AddComponent<StaticMeshGroup>();
        pathContent.AddComponent<StaticMeshGroup>();
        foreach (var set in sets)
        {
            set.AddComponent<StaticMeshGroup>();
        }

        EnemysMgr = world.CreateObject(nameof(Play.EnemysMgr)).AddComponent<EnemysMgr>();
        PlayManager = world.CreateObject(nameof(Play.PlayManager)).AddComponent<PlayManager>();
        MoveController = PlayInterface.Build(world, PlayManager, Camera);

        LevelManager = world.CreateObject(nameof(Levels.LevelManager)).AddComponent<LevelManager>();
        LevelManager.ScenePath = ScenePath;
        LevelManager.SceneElements = SceneElements;
        LevelManager.SceneBuildings = SceneBuildings;

        // The analytics sinks start before the first frame; the dependency check then enables collection. The
        // start-up scene may already have made two of them for the first-open events.
        var analytics = world.CreateObject("Analytics");
        if (AppMetricaEventMgr.Instance is null)
        {
            analytics.AddComponent<AppMetricaEventMgr>();
        }

        if (MyTrackerEventMgr.Instance is null)
        {
            analytics.AddComponent<MyTrackerEventMgr>();
        }

        analytics.AddComponent<TenjinMgr>();
        analytics.AddComponent<AnalyticsManager>();

        PauseMenu.Build(world);
        MusicFlow.Build(world);

        // The ads manager also hands the mediation service's callbacks to the main thread, once a frame.
        AdsShowManager = world.CreateObject(nameof(Ads.AdsShowManager)).AddComponent<AdsShowManager>();
        AdsShowManager.BannerBG = BannerBackdrop.Build(world);

        // The panels draw on a layer of their own, above the play's swipe surface and below the level error
        // banner; the manager shows the start panel before the first frame, over the level being built.
        PanelCanvas = world.CreateObject(PanelCanvasName);
        GameCanvas.AddTo(PanelCanvas, PanelSortOrder);
        UIManager = world.CreateObject(nameof(Ui.UIManager)).AddComponent(new UIManager
        {
            TopRoot = PanelCanvas,
            Target2DCanvas = PanelCanvas,
            ShowPreUI = true,
        });
        // It counts the play time between rating prompts from the scene's start.
        RateMgr = world.CreateObject(nameof(Screens.RateMgr)).AddComponent<RateMgr>();
        PlayManager.LevelEnded += LevelEndScreens.Show;
    }

    public AdsShowManager AdsShowManager { get; }

    /// <summary>The layer every panel is attached under.</summary>
    public SceneObject PanelCanvas { get; }

    public UIManager UIManager { get; }

    public RateMgr RateMgr { get; }

    public GameCamera Camera { get; }

    public ScenePathManager ScenePath { get; }

    public SceneElementsManager SceneElements { get; }

    public SceneBuildings SceneBuildings { get; }

    public EnemysMgr EnemysMgr { get; }

    public PlayManager PlayManager { get; }

    public LevelManager LevelManager { get; }

    /// <summary>The bursts every role's effects play through.</summary>
    public RoleEffects Effects { get; }

    /// <summary>The swipe surface, on the interface canvas.</summary>
    public MoveDirectionController MoveController { get; }

    /// <summary>
    /// Builds the main scene into <paramref name="world"/>. The camera reads the screen's shape from the world's
    /// <see cref="Engine.Platform.IScreen"/> service, so wire that in first.
    /// </summary>
    public static MainScene Build(World world) => new(world);

    /// <summary>Builds level <paramref name="lv"/> of the catalogue; see <see cref="LevelManager.LastError"/> when it fails.</summary>
    public void PlayLevel(int lv) => LevelManager.PlayLv(lv);

    private static GameCamera BuildCamera(World world)
    {
        var obj = world.CreateObject("Main Camera");
        obj.AddComponent(new Engine.Rendering.Camera { FieldOfView = CameraFieldOfView, Background = Sky, Far = 120f });
        // The camera sits at negative z and looks towards +z, down at the board.
        obj.Transform.LocalEulerAngles = new Vector3(-CameraPitch, 180f, 0f);
        var camera = obj.AddComponent<GameCamera>();
        camera.CameraTrf = obj.Transform;
        camera.SetCameraPosition(11f);
        return camera;
    }
}
