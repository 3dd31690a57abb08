/*
 * Checks which node a pointer position lands on when nodes, groups and canvases overlap. Tests
 * build boxes through UiScene and mostly ask HitAt, which raycasts at once without running a
 * frame. The tests of the event system go through UiScene.Frame instead, because PointerTarget and
 * IsPointerOverUi are read after a frame has processed the input. Boxes share some area, so the
 * name of the hit node tells which ordering or filtering rule decided.
 */
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiRaycastTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the worlds of two cases
    /// never mix and Dispose ends each one.
    /// </summary>
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void LaterSiblingsAreHitFirst()
    {
        var back = _scene.Box("Back", _scene.Canvas, 0, 0, 200, 200);
        _scene.Box("Front", _scene.Canvas, 100, 100, 200, 200);

        // Back spans 0 to 200 and Front 100 to 300 on both axes, so 150 lies in both and 50 only
        // in Back.
        Assert.Equal("Front", _scene.HitAt(150, 150)?.Name);
        Assert.Equal("Back", _scene.HitAt(50, 50)?.Name);

        // Only the sibling order changes, and the next raycast already follows it with no frame in
        // between.
        back.Transform.SetAsLastSibling();
        Assert.Equal("Back", _scene.HitAt(150, 150)?.Name);
    }

    [Fact]
    public void ChildrenAreHitBeforeTheirParentAndOutsideItsRect()
    {
        var parent = _scene.Box("Parent", _scene.Canvas, 0, 0, 200, 200);
        _scene.Box("Child", parent, 150, 150, 100, 100);
        _scene.Box("Later", _scene.Canvas, 500, 500, 10, 10);

        Assert.Equal("Child", _scene.HitAt(160, 160)?.Name);
        // Child spans 150 to 250, so 240 is past Parent's edge at 200: a parent's rect does not
        // clip the hits of its children.
        Assert.Equal("Child", _scene.HitAt(240, 240)?.Name);
        Assert.Equal("Parent", _scene.HitAt(10, 10)?.Name);
        Assert.Null(_scene.HitAt(400, 400));
    }

    [Fact]
    public void AHigherCanvasSortOrderWinsOverSiblingOrderAndCreationOrder()
    {
        var top = _scene.AddCanvas("Top", 10);
        _scene.Box("OnTop", top, 0, 0, 300, 300);
        // Created last, so it would win if creation order counted across canvases with different
        // sort orders.
        _scene.Box("Below", _scene.Canvas, 0, 0, 300, 300);

        Assert.Equal("OnTop", _scene.HitAt(100, 100)?.Name);

        // The scene's own canvas has sort order 0, so -1 puts this one beneath it.
        top.GetComponent<UiCanvas>()!.SortOrder = -1;
        Assert.Equal("Below", _scene.HitAt(100, 100)?.Name);
    }

    [Fact]
    public void EqualSortOrdersKeepTheOrderInWhichCanvasesFirstCameAlive()
    {
        var second = _scene.AddCanvas("Second", 0);
        _scene.Box("InSecond", second, 0, 0, 300, 300);
        // Added after InSecond, which shows that the age of the canvas counts here and not that of
        // the box.
        _scene.Box("InFirst", _scene.Canvas, 0, 0, 300, 300);
        Assert.Equal("InSecond", _scene.HitAt(100, 100)?.Name);

        // Switching the first canvas off and on again does not move it above the second.
        _scene.Canvas.SetActive(false);
        _scene.Canvas.SetActive(true);
        Assert.Equal("InSecond", _scene.HitAt(100, 100)?.Name);
    }

    [Fact]
    public void ANestedCanvasIsALayerOfItsOwn()
    {
        var panel = _scene.Box("Panel", _scene.Canvas, 0, 0, 400, 400);
        var layer = _scene.AddCanvas("Layer", 5, panel);
        _scene.Box("Raised", layer, 0, 0, 100, 100);
        // Drawn after the nested canvas's parent tree, but its sort order keeps the raised node on top.
        _scene.Box("Cover", _scene.Canvas, 0, 0, 400, 400);

        Assert.Equal("Raised", _scene.HitAt(50, 50)?.Name);
        // Raised ends at 100, so at 200 only Panel and Cover compete, and Cover is the later
        // sibling.
        Assert.Equal("Cover", _scene.HitAt(200, 200)?.Name);
    }

    /// <summary>
    /// Alpha varies independently of the blocking flag: at alpha 0 the group still blocks, and at
    /// 0.5 it lets the pointer through once the flag is off. The last row keeps the flag on, so
    /// only the inactive panel explains the miss.
    /// </summary>
    public static TheoryData<string, bool, float, bool, bool> GroupCases => new()
    {
        // case, group blocks raycasts, group alpha, front active, front reaches the pointer
        { "plain", true, 1f, true, true },
        { "invisible but blocking", true, 0f, true, true },
        { "half faded, see-through", false, 0.5f, true, false },
        { "invisible and see-through", false, 0f, true, false },
        { "hidden", true, 1f, false, false },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void GroupsAndActivityDecideWhetherTheFrontNodeCatchesThePointer(
        string name, bool blocks, float alpha, bool active, bool frontHit)
    {
        _scene.Box("Back", _scene.Canvas, 0, 0, 300, 300);
        // The panel has no UiRect, so Front is laid out in the canvas's frame and covers the same
        // area as Back.
        var panel = _scene.World.CreateObject(name, _scene.Canvas.Transform);
        var group = panel.AddComponent<UiGroup>();
        group.BlocksRaycasts = blocks;
        group.Alpha = alpha;
        _scene.Box("Front", panel, 0, 0, 300, 300);
        panel.SetActive(active);

        Assert.Equal(frontHit ? "Front" : "Back", _scene.HitAt(100, 100)?.Name);
    }

    [Fact]
    public void GraphicsThatAreOffOrNotTargetsLetThePointerThrough()
    {
        _scene.Box("Back", _scene.Canvas, 0, 0, 300, 300);
        var disabled = _scene.Box("Disabled", _scene.Canvas, 0, 0, 300, 300);
        disabled.GetComponent<UiImage>()!.Enabled = false;
        var notTarget = _scene.Box("NotTarget", _scene.Canvas, 0, 0, 300, 300);
        notTarget.GetComponent<UiImage>()!.RaycastTarget = false;
        var label = _scene.World.CreateObject("Label", _scene.Canvas.Transform);
        label.AddComponent<UiRect>().Stretch();
        label.AddComponent<UiLabel>().Text = "Level 1";

        // Three later siblings cover this point, and the label is passed over without its
        // RaycastTarget having been touched.
        Assert.Equal("Back", _scene.HitAt(100, 100)?.Name);

        label.GetComponent<UiLabel>()!.RaycastTarget = true;
        Assert.Equal("Label", _scene.HitAt(100, 100)?.Name);
    }

    [Fact]
    public void TheEventSystemTellsWhetherThePointerIsOverTheInterface()
    {
        _scene.Box("Button", _scene.Canvas, 0, 0, 100, 100);

        _scene.Frame(50, 50, false);
        Assert.True(_scene.World.UiEvents.IsPointerOverUi);
        Assert.Equal("Button", _scene.World.UiEvents.PointerTarget?.Name);

        _scene.Frame(500, 500, false);
        Assert.False(_scene.World.UiEvents.IsPointerOverUi);
        Assert.Null(_scene.World.UiEvents.PointerTarget);
    }

    [Fact]
    public void ADestroyedCanvasLeavesTheLayers()
    {
        var top = _scene.AddCanvas("Top", 10);
        _scene.Box("OnTop", top, 0, 0, 300, 300);
        _scene.Box("Below", _scene.Canvas, 0, 0, 300, 300);

        _scene.World.Destroy(top);
        // Destruction happens at the end of the frame; the frame after it no longer sees the canvas.
        _scene.Frame(100, 100, false);
        // The pointer is resolved before the destruction takes effect, so this frame still reports
        // the node on the destroyed canvas.
        Assert.Equal("OnTop", _scene.World.UiEvents.PointerTarget?.Name);
        _scene.Frame(100, 100, false);

        Assert.Equal("Below", _scene.World.UiEvents.PointerTarget?.Name);
        Assert.Single(_scene.World.UiEvents.Canvases.InDrawOrder);
    }
}
