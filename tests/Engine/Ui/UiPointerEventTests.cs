/*
 * Checks which objects hear enter, exit, down, up and click, and in what order. The constructor
 * places listener A over x 0 to 100 and B over x 200 to 300, both from y 0 to 100, so (50, 50)
 * hits A, (250, 50) hits B and (500, 500) hits neither. Each Frame call moves the pointer and sets
 * whether it is held, and handlers write to the scene's shared Heard list, which tests clear once
 * the setup events are over.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiPointerEventTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly SceneObject _a;

    public UiPointerEventTests()
    {
        _a = _scene.Listener("A", _scene.Canvas, 0, 0, 100, 100);
        _scene.Listener("B", _scene.Canvas, 200, 0, 100, 100);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void PressAndReleaseOnOneNodeIsPressReleaseClick()
    {
        // Hovers A first so that its enter event is cleared and only the press remains to compare.
        _scene.Frame(50, 50, false);
        _scene.Heard.Clear();

        _scene.Frame(50, 50, true);
        _scene.Frame(60, 55, true);
        _scene.Frame(60, 55, false);

        Assert.Equal(["A:down", "A:up", "A:click"], _scene.Heard);
    }

    [Fact]
    public void ReleasingElsewhereReleasesThePressedNodeWithoutAClick()
    {
        _scene.Frame(50, 50, true);
        _scene.Heard.Clear();

        _scene.Frame(250, 50, true);
        _scene.Frame(250, 50, false);

        // The pointer moved across: A is left and released, B is entered, nobody is clicked.
        Assert.Equal(["A:exit", "B:enter", "A:up"], _scene.Heard);
    }

    [Fact]
    public void PressingOutsideAndReleasingOnANodeIsNoClick()
    {
        // The press begins on nothing, so moving onto A while held only enters it, and the release
        // there sends neither up nor click.
        _scene.Frame(500, 500, true);
        _scene.Frame(50, 50, true);
        _scene.Frame(50, 50, false);

        Assert.Equal(["A:enter"], _scene.Heard);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameStillClicks()
    {
        _scene.Frame(50, 50, false);
        _scene.Heard.Clear();

        // Feeds the input directly because Frame sets one pointer state per frame. Down and up
        // both arrive before the frame runs, and neither may be lost to the other.
        _scene.World.Input.BeginFrame();
        _scene.World.Input.SetPointer(new(50, 50), true);
        _scene.World.Input.SetPointer(new(50, 50), false);
        _scene.World.RunFrame(0.02f);

        Assert.Equal(["A:down", "A:up", "A:click"], _scene.Heard);
    }

    [Fact]
    public void HoverMovesSendExitThenEnterAndNothingWhileStill()
    {
        // The second point is still inside A and adds nothing; the fourth leaves B without
        // entering anything.
        var points = new (float X, float Y)[] { (50, 50), (60, 60), (250, 50), (500, 500), (250, 50) };
        foreach (var (x, y) in points)
        {
            _scene.Frame(x, y, false);
        }

        Assert.Equal(["A:enter", "A:exit", "B:enter", "B:exit", "B:enter"], _scene.Heard);
    }

    [Fact]
    public void MovingFromAChildOntoItsParentOnlyLeavesTheChild()
    {
        var parent = _scene.Listener("Parent", _scene.Canvas, 400, 400, 300, 300);
        _scene.Listener("Child", parent, 0, 0, 100, 100);

        _scene.Frame(450, 450, false);
        // (650, 650) is inside the parent, which ends at 700, but outside the child, which ends at
        // 500.
        _scene.Frame(650, 650, false);
        _scene.Frame(450, 450, false);
        _scene.Frame(900, 900, false);

        // Entering goes deepest first; the parent stays hovered while the pointer is over any part of it.
        Assert.Equal(
            ["Child:enter", "Parent:enter", "Child:exit", "Child:enter", "Child:exit", "Parent:exit"],
            _scene.Heard);
    }

    [Fact]
    public void EventsBubbleToTheNearestAncestorThatHandlesThem()
    {
        var outer = _scene.World.CreateObject("Outer", _scene.Canvas.Transform);
        var button = _scene.World.CreateObject("Button", outer.Transform);
        // The caption is the box under the pointer, while the recorders sit on its two ancestors.
        // Both of them listen, so a press passed on beyond the nearest handler would show up as an
        // Outer line.
        _scene.Box("Caption", button, 500, 500, 100, 100);
        _scene.Record(outer);
        _scene.Record(button);

        _scene.Frame(550, 550, true);
        _scene.Frame(550, 550, false);

        var pressEvents = _scene.Heard.Where(h => !h.EndsWith("enter", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Button:down", "Button:up", "Button:click"], pressEvents);
        // Enter and exit are not bubbled: everything the pointer came over hears it, deepest first.
        Assert.Equal(["Button:enter", "Outer:enter"], _scene.Heard.Where(h => h.EndsWith("enter", StringComparison.Ordinal)));
    }

    [Fact]
    public void HandlersSeeThePressTargetAndPositions()
    {
        var a = _a.GetComponent<RecordingHandler>()!;

        _scene.Frame(10, 20, true);
        _scene.Frame(12, 24, false);

        var up = a.Events.Single(e => e.What == "up");
        Assert.Equal(new(12, 24), up.Position);
        Assert.Equal(new(10, 20), up.PressPosition);
        // The delta is the move since the previous frame, (12 - 10, 24 - 20), while the press
        // position stays where the button went down.
        Assert.Equal(new(2, 4), up.Delta);
        Assert.Equal("A", up.PressTarget);
    }

    [Fact]
    public void ANonInteractableGroupSwallowsPressesWithoutPassingThemOn()
    {
        var panel = _scene.World.CreateObject("Panel", _scene.Canvas.Transform);
        panel.AddComponent<UiGroup>().Interactable = false;
        // Covers the same area as A, so the empty log also shows that the press does not fall
        // through to the listener beneath.
        _scene.Listener("Locked", panel, 0, 0, 100, 100);

        _scene.Frame(50, 50, true);
        _scene.Frame(50, 50, false);

        Assert.Empty(_scene.Heard);
    }

    [Fact]
    public void ANodeHiddenWhilePressedIsNotClicked()
    {
        _scene.Frame(50, 50, true);
        _a.SetActive(false);
        // The release happens while A is hidden, so the press is over by the time A is shown
        // again.
        _scene.Frame(50, 50, false);
        _a.SetActive(true);
        _scene.Frame(50, 50, false);

        // Hidden, it hears neither the release nor an exit; shown again under the pointer, it is entered afresh.
        Assert.Equal(["A:enter", "A:down", "A:enter"], _scene.Heard);
    }
}
