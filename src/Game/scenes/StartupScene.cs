using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;
using CorridorClash.Game.Ui;
using static CorridorClash.Game.Scenes.UiNodes;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Builds the start-up scene, the one the game opens on: the splash picture with its black mask, the loading
/// bar above it, the scene loader and <see cref="App.StartLoading"/>, which runs the splash and hands over to
/// "MainScene". The analytics sinks that are scene objects are made here too, when none exist yet, so that the
/// first-open events sent during the splash reach their services; they survive the switch.
/// </summary>
public sealed class StartupScene
{
    /// <summary>Name the scene is known by.</summary>
    public const string Name = "StartupScene";

    /// <summary>Layer of the splash and its mask.</summary>
    public const int SplashSortOrder = 0;

    /// <summary>Layer of the loading bar: above the mask, so it shows on the black.</summary>
    public const int LoadingSortOrder = 10;

    private static readonly Color BarTrack = Color.FromHex("#1E2B48");
    private static readonly Color BarEdge = Color.FromHex("#3A5389");
    private static readonly Color BarFill = Color.FromHex("#FFC94A");
    private static readonly Color Caption = Color.FromHex("#C9D4EA");

    private StartupScene(World world)
    {
        world.ActiveSceneName = Name;
        EnsureAnalyticsSinks(world);

        var splash = world.CreateObject("SplashCanvas");
        GameCanvas.AddTo(splash, SplashSortOrder);
        StartupSplash.Build(splash);
        var mask = Fill(splash, "BlackMask");
        BlackMask = mask.AddComponent(new UiGroup { Alpha = 0f, BlocksRaycasts = false });
        Paint(Fill(mask, "Black"), Color.Black);

        LoadingBar = BuildLoadingBar(world);

        SceneLoadMgr = SceneLoadMgr.Instance ?? world.CreateObject(nameof(App.SceneLoadMgr)).AddComponent<SceneLoadMgr>();
        StartLoading = world.CreateObject(nameof(App.StartLoading)).AddComponent(new StartLoading { BlackMask = BlackMask });
    }

    public StartLoading StartLoading { get; }

    public SceneLoadMgr SceneLoadMgr { get; }

    /// <summary>Covers the splash when its opacity reaches 1.</summary>
    public UiGroup BlackMask { get; }

    public StartupLoadingBar LoadingBar { get; }

    /// <summary>Builds the start-up scene into <paramref name="world"/>.</summary>
    public static StartupScene Build(World world) => new(world);

    private static StartupLoadingBar BuildLoadingBar(World world)
    {
        var canvas = world.CreateObject("LoadingCanvas");
        GameCanvas.AddTo(canvas, LoadingSortOrder);
        var bar = Box(canvas, "LoadingBar", new Vector2(540f, 1600f), new Vector2(720f, 160f));
        Text(Box(bar, "Caption", new Vector2(360f, 40f), new Vector2(720f, 60f)), "LOADING", 40f, Caption);
        var track = Box(bar, "Track", new Vector2(360f, 120f), new Vector2(720f, 44f));
        var trackImage = Paint(track, BarTrack, UiShape.RoundedRectangle);
        trackImage.CornerRadius = 22f;
        trackImage.BorderColor = BarEdge;
        trackImage.BorderWidth = 4f;
        var fillObj = world.CreateObject("Fill", track.Transform);
        fillObj.AddComponent<UiRect>().Stretch(8f, 8f, 8f, 8f);
        var fill = Paint(fillObj, BarFill, UiShape.RoundedRectangle);
        fill.CornerRadius = 14f;
        fill.FillAmount = 0f;
        return canvas.AddComponent(new StartupLoadingBar { Bar = bar, Fill = fill });
    }

    private static void EnsureAnalyticsSinks(World world)
    {
        if (AppMetricaEventMgr.Instance is not null && MyTrackerEventMgr.Instance is not null)
        {
            return;
        }

        var sinks = world.CreateObject("AnalyticsSinks");
        sinks.Persistent = true;
        if (AppMetricaEventMgr.Instance is null)
        {
            sinks.AddComponent<AppMetricaEventMgr>();
        }

        if (MyTrackerEventMgr.Instance is null)
        {
            sinks.AddComponent<MyTrackerEventMgr>();
        }
    }
}
