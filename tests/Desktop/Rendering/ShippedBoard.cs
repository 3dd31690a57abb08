using CorridorClash.Desktop.Layout;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Desktop.Rendering;

/// <summary>
/// A shipped level in the headless main scene on a screen of the window's default size, with its labels laid out
/// each frame through the view the window's 3-D pass would draw with. The level is started, so the enemies walk;
/// the player's volume is off, so it runs through enemies and the level never ends.
/// </summary>
internal sealed class ShippedBoard : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    public const float Frame = 1f / 60f;

    private readonly SceneCollector _collector = new();
    private readonly WiredWorld _wired;

    public ShippedBoard(int level, int seed)
    {
        _wired = new WorldBuilder(TestWorld.InMemory(seed))
        {
            Audio = new SilentAudioBackend(() => World.Time.RealTime), Screen = new FixedScreen(Layout.Width, Layout.Height),
            OutsideServices = TestWorld.NoOutsideServices,
        }.Build();
        LevelsInfoMgr.Instance.Init();
        PlayerPrefsManager.Instance().CurrentLevel = level;
        Scene = MainScene.Build(World);
        World.RunFrame(Frame);
        Assert.Null(Scene.LevelManager.LastError);
        Play.Player!.BodyVolume!.Enabled = false;
        Play.InitPlay();
        Play.OnPlay();
    }

    public World World => _wired.World;

    public MainScene Scene { get; }

    public PlayManager Play => Scene.PlayManager;

    public PortraitLayout Layout { get; } = PortraitLayout.Fit(Width, Height);

    public WorldLabelLayout Labels { get; } = new(new DejaVuBoldDigits());

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Input.BeginFrame();
            World.RunFrame(Frame);
        }
    }

    /// <summary>Lays the labels out as the window would draw the frame just run.</summary>
    public void Arrange()
    {
        _collector.Collect(World);
        var view = ScreenView.Of(_collector.Camera!, _collector.CameraMatrix, Layout, Width, Height);
        Labels.Arrange(World, view, Layout);
    }

    public void Dispose() => _wired.Dispose();
}
