/*
 * Checks how the level editor's camera answers a load, the wheel, a drag and a new placement. The
 * constructor opens a 9 x 11 board and works out the game's framing for it; the tests compare the
 * camera with that vector scaled by the zoom. Input reaches the editor only through the rig, one
 * frame per call, so a gesture is a run of frames.
 */
using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Game.Levels.Editor;
using CorridorClash.Game.Scenes;

namespace CorridorClash.Tests.Game.Levels.Editor;

public sealed class EditorCameraControlTests : IDisposable
{
    // The middle of the screen: the board, between the control strip and the summary.
    private static readonly Vector2 OnTheBoard = new(540f, 960f);

    private readonly EditorRig _rig = new();
    private readonly Vector3 _framed;

    public EditorCameraControlTests()
    {
        _rig.Levels([(1, 2, 10)], LevelTexts.OpenField(9, 11));
        _rig.Open(1);
        // The game's framing of a 9 x 11 path: its mean, 10 cells.
        _framed = new Vector3(0f, 10f * 0.69f, -10f * 0.72f);
    }

    private Vector3 CameraAt => _rig.Scene.Camera.CameraTrf!.Position;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ALoadStartsFromTheGamesFramingMovedBackByTheStartZoom()
    {
        AssertNear(_framed * EditorScene.StartZoom, CameraAt);
    }

    /// <summary>
    /// Each notch multiplies the distance by 0.9, so two give 0.9 * 0.9 = 0.81 and a negative one
    /// divides. Forty notches would pass the limits and must stop there; dividing by StartZoom
    /// cancels the factor in the assertion, leaving MinZoom or MaxZoom times the framing.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f)]
    [InlineData(2f, 0.81f)]
    [InlineData(-1f, 1f / 0.9f)]
    [InlineData(40f, EditorCameraControl.MinZoom / EditorScene.StartZoom)]
    [InlineData(-40f, EditorCameraControl.MaxZoom / EditorScene.StartZoom)]
    public void TheWheelMovesTheCameraTowardsOrAwayFromTheBoardsCentre(float notches, float factor)
    {
        _rig.Wheel(notches);

        AssertNear(_framed * EditorScene.StartZoom * factor, CameraAt);
    }

    [Theory]
    [InlineData(200f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(0f, 150f)]
    [InlineData(0f, -150f)]
    public void DraggingMovesTheBoardWithThePointer(float dx, float dy)
    {
        var before = OnScreen();
        var height = CameraAt.Y;
        Drag(OnTheBoard, OnTheBoard + new Vector2(dx, dy));
        var after = OnScreen();

        // Screen x grows to the right and, like the pointer, y grows downwards.
        Assert.Equal(Math.Sign(dx), Math.Sign(MathF.Round(after.X - before.X, 3)));
        // The rounding keeps float noise from counting as movement on the axis that was not
        // dragged, where the expected sign is 0.
        Assert.Equal(Math.Sign(dy), Math.Sign(MathF.Round(after.Y - before.Y, 3)));
        Assert.Equal(height, CameraAt.Y, 4);
    }

    [Fact]
    public void ANewPlacementFramesTheBoardAgain()
    {
        // Zoom and pan are both disturbed first, or the check below would pass without any
        // reframing.
        _rig.Wheel(3f);
        Drag(OnTheBoard, OnTheBoard + new Vector2(120f, 80f));

        _rig.Tap(Key.N);
        _rig.Frame();

        AssertNear(_framed * EditorScene.StartZoom, CameraAt);
        Assert.Equal(Vector2.Zero, _rig.Scene.CameraControl.Pan);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        // The press comes first at the starting point, so the ten moves after it are measured from
        // there; the release repeats the last position and adds no movement.
        _rig.Pointer(from, down: true);
        for (var step = 1; step <= 10; step++)
        {
            _rig.Pointer(Vector2.Lerp(from, to, step / 10f), down: true);
        }

        _rig.Pointer(to, down: false);
    }

    // Where the board's centre (the world origin) shows, as a share of the view: x to the right, y downwards.
    private Vector2 OnScreen()
    {
        Matrix4x4.Invert(_rig.Scene.Camera.CameraTrf!.WorldMatrix, out var view);
        var p = Vector3.Transform(Vector3.Zero, view);
        // The camera looks along negative Z in view space, so -p.Z is the depth to divide by.
        return new Vector2(p.X / -p.Z, -p.Y / -p.Z);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
