/*
 * Checks how keys and stick pushes become the direction of a MoveDirectionController, and when
 * they start the level. A test sends input through SwipeScene, then reads the direction from the
 * controller and the start count from FakeLevelPlay. A start is counted while the level play is
 * waiting, so the direction can change again with Starts still at 1.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public sealed class MoveDirectionControllerKeyTests : IDisposable
{
    private readonly FakeLevelPlay _play = new();
    private readonly SwipeScene _scene;

    public MoveDirectionControllerKeyTests()
    {
        _scene = new SwipeScene(_play);
    }

    private MoveDirectionController Controller => _scene.Controller;

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(InputAction.Up, MoveDirection.Up)]
    [InlineData(InputAction.Down, MoveDirection.Down)]
    [InlineData(InputAction.Left, MoveDirection.Left)]
    [InlineData(InputAction.Right, MoveDirection.Right)]
    public void DirectionActionsSetTheirDirectionAndTheFirstStartsTheLevel(InputAction action, MoveDirection expected)
    {
        _scene.Key(action);

        Assert.Equal(expected, Controller.MoveDirection);
        Assert.Equal(1, _play.Starts);
    }

    /// <summary>
    /// The larger axis decides and must reach 0.5, that value included: (-0.3, -0.6) is Down, while
    /// 0.49 is nothing. A tie such as (0.8, 0.8) has no dominant axis, and NaN on one axis voids
    /// the push even with the other at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, MoveDirection.Right)]
    [InlineData(-1f, 0f, MoveDirection.Left)]
    // The stick's y is up, like a swipe towards the top of the screen.
    [InlineData(0f, 1f, MoveDirection.Up)]
    [InlineData(0f, -1f, MoveDirection.Down)]
    [InlineData(0.5f, 0.2f, MoveDirection.Right)]
    [InlineData(-0.3f, -0.6f, MoveDirection.Down)]
    [InlineData(0.49f, 0f, MoveDirection.None)]
    [InlineData(0.2f, 0.1f, MoveDirection.None)]
    [InlineData(0.8f, 0.8f, MoveDirection.None)]
    [InlineData(float.NaN, 1f, MoveDirection.None)]
    public void APushOfTheStickPastHalfWaySetsItsDominantDirection(float x, float y, MoveDirection expected)
    {
        _scene.Stick(x, y);

        Assert.Equal(expected, Controller.MoveDirection);
        Assert.Equal(expected == MoveDirection.None ? 0 : 1, _play.Starts);
    }

    [Fact]
    public void HoldingTheStickIsOnePushAndLettingGoMakesRoomForTheNext()
    {
        // StaysWaiting keeps the fake in its waiting state after a start, so Starts counts pushes
        // here instead of stopping at 1.
        var play = new FakeLevelPlay { StaysWaiting = true };
        using var scene = new SwipeScene(play);

        scene.Stick(1f, 0f);
        scene.Stick(0.9f, 0.1f);
        // Easing off but not letting go is still the same push.
        scene.Stick(0.3f, 0f);
        scene.Stick(1f, 0f);
        Assert.Equal(1, play.Starts);

        // Rolled over to another direction: a new push.
        scene.Stick(0.1f, 1f);
        Assert.Equal(MoveDirection.Up, scene.Controller.MoveDirection);
        Assert.Equal(2, play.Starts);

        scene.Stick(0f, 0f);
        scene.Stick(1f, 0f);
        Assert.Equal(MoveDirection.Right, scene.Controller.MoveDirection);
        Assert.Equal(3, play.Starts);
    }

    [Fact]
    public void KeysStickAndSwipesAllLandInTheSameDirection()
    {
        _scene.Key(InputAction.Left);
        Assert.Equal(MoveDirection.Left, Controller.MoveDirection);

        _scene.Drag(500, 1000, 0, 20);
        Assert.Equal(MoveDirection.Up, Controller.MoveDirection);

        _scene.Stick(0f, -1f);
        Assert.Equal(MoveDirection.Down, Controller.MoveDirection);

        // The key moved the play out of waiting, so the drag and the stick only changed the
        // direction.
        Assert.Equal(1, _play.Starts);
    }

    [Fact]
    public void ASwitchedOffControllerReadsNoKeysAndNoStick()
    {
        Controller.SetActive(false);

        _scene.Key(InputAction.Right);
        _scene.Stick(1f, 0f);

        Assert.Equal(MoveDirection.None, Controller.MoveDirection);
        Assert.Equal(0, _play.Starts);
    }

    [Fact]
    public void AShownSurfaceThatIsSwitchedOffReadsNoKeys()
    {
        using var scene = new SwipeScene(_play);
        scene.Controller.SetActive(false);
        // SetActive(false) also hides the owner object. Showing the object alone leaves
        // ControllerEnable false, and that still keeps input out.
        scene.Controller.Owner.SetActive(true);

        scene.Key(InputAction.Up);

        Assert.False(scene.Controller.ControllerEnable);
        Assert.Equal(MoveDirection.None, scene.Controller.MoveDirection);
    }

    [Fact]
    public void AStickAlreadyHeldWhenTheSurfaceAppearsIsNoPush()
    {
        Controller.SetActive(false);
        _scene.Stick(1f, 0f);

        // The stick is held over from before the surface was shown, so its next reading continues
        // an old push. It has to return to zero before a push to the right counts.
        Controller.SetActive(true);
        _scene.Stick(1f, 0f);

        Assert.Equal(MoveDirection.None, Controller.MoveDirection);

        _scene.Stick(0f, 0f);
        _scene.Stick(1f, 0f);

        Assert.Equal(MoveDirection.Right, Controller.MoveDirection);
    }
}
