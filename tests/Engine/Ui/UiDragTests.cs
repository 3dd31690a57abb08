/*
 * Checks when a held pointer turns into a drag, what each move reports and who hears the release.
 * The constructor lays a recording surface over the whole 1080 by 1920 canvas, and the tests
 * compare the order of lines in the scene's Heard list.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiDragTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly SceneObject _surface;

    public UiDragTests()
    {
        _surface = _scene.Box("Surface", _scene.Canvas, 0, 0, 1080, 1920);
        _scene.Record<DragRecordingHandler>(_surface);
        // Hovers the surface first, so its enter event is cleared away and stays out of the
        // expected logs.
        _scene.Frame(100, 100, false);
        _scene.Heard.Clear();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ADragBeginsPastTheThresholdThenReportsEachMoveAndEndsOnRelease()
    {
        _scene.Frame(100, 100, true);
        // Five units is below the threshold and reports nothing. The move to 130 begins the drag,
        // and its delta of 25 counts from this frame, not from the press.
        _scene.Frame(105, 100, true);
        _scene.Frame(130, 100, true);
        // A frame without movement adds no drag line.
        _scene.Frame(130, 100, true);
        _scene.Frame(130, 160, true);
        _scene.Frame(130, 160, false);

        // The same object handles press and drag, so the release over it still clicks.
        Assert.Equal(
            ["Surface:down", "Surface:begin", "Surface:drag 25,0", "Surface:drag 0,60", "Surface:up", "Surface:click", "Surface:end"],
            _scene.Heard);
        var events = _surface.GetComponent<DragRecordingHandler>()!.Events;
        var begin = events.Single(e => e.What == "begin");
        Assert.Equal(new Vector2(130, 100), begin.Position);
        Assert.Equal(new Vector2(100, 100), begin.PressPosition);
        Assert.Equal(new Vector2(130, 160), events.Single(e => e.What == "end").Position);
    }

    /// <summary>
    /// The threshold is a straight-line distance of 10, reached inclusively: (7, 7) is about 9.9
    /// and stays a press, (8, 8) is about 11.3 and drags.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 0f, false)]
    [InlineData(10f, 0f, true)]
    [InlineData(0f, -10f, true)]
    [InlineData(7f, 7f, false)]
    [InlineData(8f, 8f, true)]
    public void TheDragThresholdIsMeasuredFromThePress(float dx, float dy, bool drags)
    {
        _scene.Frame(100, 100, true);
        _scene.Frame(100 + dx, 100 + dy, true);

        Assert.Equal(drags, _scene.Heard.Contains("Surface:begin"));
    }

    [Fact]
    public void AMoveThatReachesTheThresholdAndLiftsInOneFrameIsStillADrag()
    {
        _scene.Frame(100, 100, true);
        // The move and the release arrive together, yet begin and drag are still sent ahead of up.
        _scene.Frame(160, 100, false);

        Assert.Equal(["Surface:down", "Surface:begin", "Surface:drag 60,0", "Surface:up", "Surface:click", "Surface:end"], _scene.Heard);
    }

    [Fact]
    public void DraggingAListFromOneOfItsButtonsReleasesTheButtonWithoutAClick()
    {
        _scene.Listener("Button", _surface, 200, 200, 100, 100);

        _scene.Frame(250, 250, true);
        _scene.Frame(250, 280, true);
        // The pointer is back on the button for the release, but the button was already let go
        // when the surface's drag began, so no click follows.
        _scene.Frame(250, 250, true);
        _scene.Frame(250, 250, false);

        Assert.Equal(
            ["Button:enter", "Button:down", "Surface:begin", "Button:up", "Surface:drag 0,30",
                "Surface:drag 0,-30", "Surface:end"],
            _scene.Heard);
    }
}
