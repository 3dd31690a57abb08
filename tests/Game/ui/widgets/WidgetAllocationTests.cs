/*
 * Measures that a running UI with panels and widgets allocates no memory per frame once it has
 * settled. The test builds the whole scene first, runs warm-up frames, then counts allocations
 * over further frames. The closing checks on text and counters show that the widgets and panels
 * were really working, so a zero cannot come from an idle scene.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Widgets;
using CorridorClash.Tests.Engine;

namespace CorridorClash.Tests.Game.Ui.Widgets;

public sealed class WidgetAllocationTests : IDisposable
{
    private readonly PanelWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Frames_of_shown_panels_and_steady_widgets_allocate_nothing_once_warm()
    {
        foreach (var tag in new[] { "UIStart", "UIPlay", "UIRate" })
        {
            _ui.AddTemplate(tag, PanelWorld.MinimalTemplate);
            UIPanelFactory.Register(tag, () => new QuietPanel());
            UIManager.ShowUI(tag);
        }

        // Hidden before the first frame runs, so its Update count must still be 0 at the end.
        UIManager.HideUI("UIPlay");
        var fps = _ui.World.CreateObject("Fps", _ui.Canvas.Transform).AddComponent<UiLabel>();
        fps.Owner.AddComponent(new GameFps { FPSText = fps });
        var coinText = _ui.World.CreateObject("Coin", _ui.Canvas.Transform).AddComponent<UiLabel>();
        coinText.Owner.AddComponent(new PlayerCoin { CoinText = coinText });
        var dots = Enumerable.Range(0, 3).Select(i => _ui.World.CreateObject($"Dot{i}", _ui.Canvas.Transform)).ToArray();
        _ui.World.CreateObject("Dots", _ui.Canvas.Transform).AddComponent(new DotAnimation { Dots = dots });
        var left = _ui.World.CreateObject("Left", _ui.Canvas.Transform).AddComponent<UiRect>();
        var right = _ui.World.CreateObject("Right", _ui.Canvas.Transform).AddComponent<UiRect>();
        _ui.World.CreateObject("Pair", _ui.Canvas.Transform).AddComponent(new RectAdaptive { LeftRectTrf = left, RightRectTrf = right });

        // First-time costs such as caches and first texts fall into these frames, outside the
        // measurement.
        for (var i = 0; i < 200; i++)
        {
            _ui.Frame();
        }

        // Starts at the 200 warm-up frames and grows inside the measured action, so the comparison
        // with the panel's own count holds however often that action is run.
        var frames = 200;
        var allocated = SteadyAllocation.LeastOver(3, 200, () =>
        {
            _ui.Frame();
            frames++;
        });
        // 50 frames a second is what frames of 0.02 s give.
        Assert.Equal("FPS:50", fps.Text);
        Assert.Equal(frames, ((QuietPanel)UIManager.UIs["UIRate"]).Frames);
        Assert.Equal(0, ((QuietPanel)UIManager.UIs["UIPlay"]).Frames);
        Assert.Equal(0, allocated);
    }

    private sealed class QuietPanel : UIPanel
    {
        public int Frames { get; private set; }

        public override IReadOnlyList<string> ChildNames => ["Root"];

        protected override UILayer Layer => UILayer.Low;

        /// <summary>
        /// Counting in an int adds no allocation of its own to the measurement.
        /// </summary>
        public override void Update() => Frames++;

        protected override void BindUIObjects() => Root = Child("Root");
    }
}
