/*
 * Steps a frame-rate counter through fixed frames of 0.02 s and reads its label, at normal and at
 * halved time scale.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Ui.Widgets;

public sealed class GameFpsTests : IDisposable
{
    private readonly WidgetWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Nothing_shows_during_the_first_second_then_the_average_rate()
    {
        var (fps, label) = Counter();
        var texts = new List<string>();

        for (var i = 0; i < 120; i++)
        {
            _ui.Frames(1);
            texts.Add(label.Text);
        }

        // Frame 51 is the first past one second (frame 50 may land a hair either side of it).
        var first = texts.FindIndex(t => t.Length > 0);
        // The index is zero-based: 49 is frame 50 and 50 is frame 51.
        Assert.InRange(first, 49, 50);
        // The frame count runs on after the first text appears; it is not reset each second.
        Assert.Equal(120f, fps.PassedFrame);
        Assert.All(texts.Skip(first), t => Assert.Equal("FPS:50", t));
    }

    [Fact]
    public void The_rate_counts_scaled_frame_time()
    {
        var (_, label) = Counter();
        _ui.World.Time.TimeScale = 0.5f;

        _ui.Frames(150);

        // At half scale 150 frames add up to 1.5 s, and 150 / 1.5 = 100.
        Assert.Equal("FPS:100", label.Text);
    }

    private (GameFps Fps, UiLabel Label) Counter()
    {
        var label = _ui.World.CreateObject("Fps").AddComponent<UiLabel>();
        return (label.Owner.AddComponent(new GameFps { FPSText = label }), label);
    }
}
