/*
 * Checks how pointer drags become swipes: the threshold, the unit conversion, the measuring point,
 * and what hiding, Init and sibling order do to them. SwipeScene.Pointer takes canvas units with y
 * down, while the controller's StartPoint and EndPoint are in screen pixels with y up. Drag takes
 * its travel in screen pixels, y up, and leaves the pointer pressed, so a test can carry on the
 * gesture or must release it first. The default scene has half a pixel per unit.
 */
using System.Numerics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Play;

public sealed class MoveDirectionControllerSwipeTests : IDisposable
{
    private readonly FakeLevelPlay _play = new();
    private readonly SwipeScene _scene;

    public MoveDirectionControllerSwipeTests()
    {
        _scene = new SwipeScene(_play);
    }

    private MoveDirectionController Controller => _scene.Controller;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The dominant axis must reach 10 pixels, that value included. Equal travel on both axes, as
    /// in (30, 30), is no swipe however long, while (12, 11) is enough to choose Right.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 0f, MoveDirection.None)]
    [InlineData(10f, 0f, MoveDirection.Right)]
    [InlineData(-10f, 0f, MoveDirection.Left)]
    [InlineData(0f, 9.9f, MoveDirection.None)]
    // Towards the top of the screen.
    [InlineData(0f, 10f, MoveDirection.Up)]
    [InlineData(0f, -10f, MoveDirection.Down)]
    [InlineData(30f, 30f, MoveDirection.None)]
    [InlineData(-30f, 30f, MoveDirection.None)]
    [InlineData(12f, 11f, MoveDirection.Right)]
    [InlineData(-11f, -12f, MoveDirection.Down)]
    public void ADragIsASwipeAlongItsDominantAxisFromTenScreenPixels(float dx, float dy, MoveDirection expected)
    {
        _scene.Drag(500, 1000, dx, dy);

        Assert.Equal(expected, Controller.MoveDirection);
    }

    [Theory]
    // A screen of the reference size: one pixel per unit.
    [InlineData(1080, 1920, 1f)]
    // A wide window fits the canvas by its height.
    [InlineData(1920, 1080, 0.5625f)]
    [InlineData(270, 480, 0.25f)]
    public void TheThresholdIsInPixelsOfTheScreenTheInterfaceIsDrawnOn(int width, int height, float scale)
    {
        using var scene = new SwipeScene(screen: new FixedScreen(width, height));

        scene.Drag(500, 1000, 9.9f, 0f, scale);
        Assert.Equal(MoveDirection.None, scene.Controller.MoveDirection);

        // The short drag left the pointer down. Releasing it makes the next drag a new gesture
        // with its own press.
        scene.Pointer(500, 1000, false);
        // The travel passes through canvas units and back, for example 10 / 0.5625 = 17.78 units,
        // so the extra hundredth keeps float rounding from dropping it below 10.
        scene.Drag(500, 1000, 10.01f, 0f, scale);
        Assert.Equal(MoveDirection.Right, scene.Controller.MoveDirection);
    }

    [Fact]
    public void TheScaleIsTakenWhenTheScreenChangesNotAtEveryDrag()
    {
        var screen = new ResizableScreen(540, 960);
        using var scene = new SwipeScene(screen: screen);
        scene.Drag(500, 1000, 10f, 0f, 0.5f);
        // Counted after the first drag, so reads made while setting up or on first use do not
        // matter; the five drags below must add none.
        var reads = screen.Reads;

        for (var i = 0; i < 5; i++)
        {
            scene.Pointer(500, 1000, false);
            scene.Drag(500, 1000, 10f, 0f, 0.5f);
        }

        Assert.Equal(reads, screen.Reads);

        // Twice the pixels per unit: the same finger travel is half the units.
        screen.Resize(1080, 1920);
        scene.Pointer(500, 1000, false);
        // Clears the Right left by the earlier drags, without which the None below would prove
        // nothing.
        scene.Controller.Init();
        scene.Drag(500, 1000, 9.9f, 0f, 1f);
        Assert.Equal(MoveDirection.None, scene.Controller.MoveDirection);
        // This shows that the new scale is in use: at the old 0.5 the 10 units would count as 5
        // pixels, and no swipe would be seen.
        scene.Drag(500, 1000, 10f, 0f, 1f);
        Assert.Equal(MoveDirection.Right, scene.Controller.MoveDirection);
    }

    [Fact]
    public void PointsAreScreenPixelsWithYUp()
    {
        // At half a pixel per unit x is 100 * 0.5 = 50, and y is flipped from the canvas height:
        // (1920 - 1720) * 0.5 = 100.
        _scene.Pointer(100, 1720, true);

        Assert.Equal(new Vector2(50, 100), Controller.StartPoint);
        Assert.Equal(new Vector2(50, 100), Controller.EndPoint);

        _scene.Pointer(104, 1720, true);
        // Only 5 pixels on each axis from the press, so no swipe is recognised: the start point
        // stays and just the end point follows.
        _scene.Pointer(110, 1710, true);

        Assert.Equal(new Vector2(50, 100), Controller.StartPoint);
        Assert.Equal(new Vector2(55, 105), Controller.EndPoint);
    }

    [Fact]
    public void TheNextSwipeIsMeasuredFromWhereTheLastWasRecognised()
    {
        _scene.Pointer(500, 1000, true);
        // 60 units are 30 pixels, enough for a swipe, so the measuring point moves here: 560 * 0.5
        // = 280 and (1920 - 1000) * 0.5 = 460.
        _scene.Pointer(560, 1000, true);

        Assert.Equal(MoveDirection.Right, Controller.MoveDirection);
        Assert.Equal(new Vector2(280, 460), Controller.StartPoint);

        // Measured from the press this would be 30 pixels each way, which is no swipe.
        _scene.Pointer(560, 940, true);

        Assert.Equal(MoveDirection.Up, Controller.MoveDirection);
        Assert.Equal(new Vector2(280, 490), Controller.StartPoint);
    }

    [Fact]
    public void MovesTooShortForASwipeLeaveTheMeasuringPoint()
    {
        _scene.Pointer(500, 1000, true);
        // The travel from the press is 6, then 8, then 10 pixels. If short moves shifted the start
        // point, the steps would be 6, 2 and 2 and never make a swipe.
        _scene.Pointer(512, 1000, true);
        _scene.Pointer(516, 1000, true);

        Assert.Equal(MoveDirection.None, Controller.MoveDirection);

        _scene.Pointer(520, 1000, true);

        Assert.Equal(MoveDirection.Right, Controller.MoveDirection);
    }

    [Fact]
    public void TheFirstSwipeStartsTheLevelOnce()
    {
        _scene.Drag(500, 1000, 20, 0);
        // The drag ended at 540, still pressed. This adds 10 pixels to the right and the next move
        // 50 upwards, so further swipes are recognised after the one that started the level.
        _scene.Pointer(560, 1000, true);
        _scene.Pointer(560, 900, true);

        Assert.Equal(MoveDirection.Up, Controller.MoveDirection);
        Assert.Equal(1, _play.Starts);
        Assert.Equal(GameState.Playing, _play.GameState);
    }

    [Theory]
    [InlineData(GameState.Playing)]
    [InlineData(GameState.Failed)]
    [InlineData(GameState.Finished)]
    public void ASwipeOutsideTheWaitingStateStartsNothing(GameState state)
    {
        _play.GameState = state;

        _scene.Drag(500, 1000, 20, 0);

        Assert.Equal(MoveDirection.Right, Controller.MoveDirection);
        Assert.Equal(0, _play.Starts);
    }

    [Fact]
    public void WithoutALevelPlayASwipeIsStillRecorded()
    {
        using var scene = new SwipeScene();

        scene.Drag(500, 1000, 0, -20);

        Assert.Equal(MoveDirection.Down, scene.Controller.MoveDirection);
    }

    [Fact]
    public void AHiddenSurfaceIgnoresDragsAndReadsNoneOnceShownAgain()
    {
        _scene.Drag(500, 1000, 20, 0);
        _scene.Pointer(540, 1000, false);

        // Hiding keeps the last direction; it is the showing below that resets it to None. The
        // upward drag in between would have given Up had it been read.
        Controller.SetActive(false);
        _scene.Drag(500, 1000, 0, 20);

        Assert.False(Controller.ControllerEnable);
        Assert.False(Controller.Owner.ActiveSelf);
        Assert.Equal(MoveDirection.Right, Controller.MoveDirection);

        // Lifts the pointer while the surface is hidden, so that no press is in progress when it
        // is shown.
        _scene.Pointer(500, 1000, false);
        Controller.SetActive(true);

        Assert.True(Controller.ControllerEnable);
        Assert.Equal(MoveDirection.None, Controller.MoveDirection);
    }

    [Fact]
    public void InitForgetsTheDirectionAndTheGesture()
    {
        _scene.Drag(500, 1000, 20, 0);

        // The pointer is still down at this point, so Init must drop a gesture in progress as well
        // as its result.
        Controller.Init();

        Assert.Equal(MoveDirection.None, Controller.MoveDirection);
        Assert.Equal(Vector2.Zero, Controller.StartPoint);
        Assert.Equal(Vector2.Zero, Controller.EndPoint);
    }

    [Fact]
    public void RaisedToTheTopItTakesThePointerFromItsSiblings()
    {
        var cover = _scene.World.CreateObject("Cover", _scene.Canvas.Transform);
        cover.AddComponent<UiRect>().Stretch();
        cover.AddComponent<UiImage>();
        // The precondition: the cover, added later under the same parent, lies in front and takes
        // the raycast. Without this check the test could pass with SetToEventTop doing nothing.
        Assert.Same(cover, _scene.World.UiEvents.Raycast(new Vector2(500, 1000)));

        Controller.SetToEventTop();

        Assert.Same(Controller.Owner, _scene.World.UiEvents.Raycast(new Vector2(500, 1000)));
        _scene.Drag(500, 1000, 20, 0);
        Assert.Equal(MoveDirection.Right, Controller.MoveDirection);
    }

    [Fact]
    public void TheSurfaceFillsItsParentAndCatchesThePointerWithoutShowing()
    {
        var rect = Controller.GetComponent<UiRect>()!;
        var image = Controller.GetComponent<UiImage>()!;

        Assert.Equal(new UiRectangle(0, 0, GameCanvas.Width, GameCanvas.Height), rect.CanvasRect);
        // Alpha 0 makes the image invisible, while RaycastTarget keeps it catching the pointer
        // over the whole canvas. Disabling the image to hide it would lose the input too.
        Assert.Equal(0, image.Color.A);
        Assert.True(image.RaycastTarget);
        Assert.Equal(SwipeSurface.ObjectName, Controller.Name);
        Assert.Same(_scene.Canvas.Transform, Controller.Transform.Parent);
    }
}
