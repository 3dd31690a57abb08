/*
 * Checks how anchors, pivot, anchored position, size delta and scale turn into rectangles.
 * CanvasRect is compared in the reference units of the top-level canvas, with y growing downwards,
 * while Rect is relative to the parent. Tests set the properties on UiRect components and read the
 * rectangles straight away, so no frame has to run. Expected numbers follow from the 1080 by 1920
 * canvas of UiScene, whose centre is (540, 960), unless a test makes a canvas of its own.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiRectLayoutTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// On each axis the size is the anchor span times the parent's size plus sizeDelta, and the
    /// pivot point sits at the anchor span's point for that pivot plus the position. For the bottom
    /// bar the width is 1080 - 40 = 1040 and the left edge 540 - 0.5 * 1040 = 20; its top is 1920 -
    /// 30 - 150 = 1740. In the second row the pivot is the right edge, so the left edge is 540 +
    /// 100 - 200 = 440, the same place as in the first row.
    /// </summary>
    public static TheoryData<string, float[], float[]> TopLevelCases => new()
    {
        // name, { anchorMin x y, anchorMax x y, pivot x y, position x y, sizeDelta x y }, expected { x y w h }
        { "centred", [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100], [440, 910, 200, 100] },
        { "centred, pivot on the right, moved", [0.5f, 0.5f, 0.5f, 0.5f, 1, 0.5f, 100, 0, 200, 100], [440, 910, 200, 100] },
        { "top-left corner", [0, 0, 0, 0, 0, 0, 10, 20, 300, 50], [10, 20, 300, 50] },
        { "bottom-right corner, moved inwards", [1, 1, 1, 1, 1, 1, -10, -20, 100, 100], [970, 1800, 100, 100] },
        { "stretched with margins", [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -100, -200], [50, 100, 980, 1720] },
        { "top bar", [0, 0, 1, 0, 0.5f, 0, 0, 0, 0, 200], [0, 0, 1080, 200] },
        { "bottom bar lifted", [0, 1, 1, 1, 0.5f, 1, 0, -30, -40, 150], [20, 1740, 1040, 150] },
        { "left column", [0, 0, 0, 1, 0, 0.5f, 0, 0, 120, 0], [0, 0, 120, 1920] },
    };

    [Theory]
    [MemberData(nameof(TopLevelCases))]
    public void TopLevelNodesAreLaidOutAgainstTheReferenceCanvas(string name, float[] setup, float[] expected)
    {
        // Parented directly to the canvas object, so the anchors are fractions of the reference
        // size.
        var rect = _scene.World.CreateObject(name, _scene.Canvas.Transform).AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(setup[0], setup[1]);
        rect.AnchorMax = new Vector2(setup[2], setup[3]);
        rect.Pivot = new Vector2(setup[4], setup[5]);
        rect.AnchoredPosition = new Vector2(setup[6], setup[7]);
        rect.SizeDelta = new Vector2(setup[8], setup[9]);

        Assert.Equal(new UiRectangle(expected[0], expected[1], expected[2], expected[3]), rect.CanvasRect);
    }

    [Fact]
    public void NestedNodesAreLaidOutInsideTheirParent()
    {
        var panel = Centred("Panel", _scene.Canvas, 400, 400);
        var inner = _scene.World.CreateObject("Inner", panel.Transform).AddComponent<UiRect>();
        // The arguments are the margins left, top, right and bottom, so the size becomes 400 - 20
        // - 20 = 360 on both axes.
        inner.Stretch(20, 20, 20, 20);
        var badge = _scene.World.CreateObject("Badge", inner.Transform).AddComponent<UiRect>();
        // Anchor and pivot are both the top-right corner, which puts the badge's right edge on
        // inner's at 360 + 360 = 720 and its left edge at 720 - 50 = 670.
        badge.SetAnchor(new Vector2(1, 0));
        badge.Pivot = new Vector2(1, 0);
        badge.SizeDelta = new Vector2(50, 50);

        Assert.Equal(new UiRectangle(340, 760, 400, 400), panel.CanvasRect);
        Assert.Equal(new UiRectangle(360, 780, 360, 360), inner.CanvasRect);
        Assert.Equal(new UiRectangle(670, 780, 50, 50), badge.CanvasRect);
        // Rect starts at the margin of 20 because it is measured from the panel's corner, where
        // CanvasRect gives 340 + 20 = 360.
        Assert.Equal(new UiRectangle(20, 20, 360, 360), inner.Rect);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0.5f, 0f, 0f)]
    [InlineData(0.5f, 0f, 30f, 10f)]
    [InlineData(1f, 1f, 5f, 40f)]
    public void StretchKeepsItsMarginsWhateverThePivot(float pivotX, float pivotY, float left, float top)
    {
        var panel = Centred("Panel", _scene.Canvas, 400, 300);
        var inner = _scene.World.CreateObject("Inner", panel.Transform).AddComponent<UiRect>();
        // The pivot has to be set before Stretch here, since the check is that Stretch makes up
        // for whatever pivot it finds.
        inner.Pivot = new Vector2(pivotX, pivotY);

        inner.Stretch(left, top, 10, 20);

        // With left 30 and top 10 this gives (30, 10, 360, 270): 400 - 30 - 10 wide and 300 - 10 -
        // 20 high.
        Assert.Equal(new UiRectangle(left, top, 400 - left - 10, 300 - top - 20), inner.Rect);
    }

    [Fact]
    public void ScaleShrinksANodeAndItsChildrenAroundThePivot()
    {
        var panel = Centred("Panel", _scene.Canvas, 400, 400);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var inner = _scene.World.CreateObject("Inner", panel.Transform).AddComponent<UiRect>();
        inner.Stretch(20, 20, 20, 20);

        // The panel shrinks around its centre at (540, 960), so its left edge moves from 340 to
        // 540 - 100 = 440. Inner's margin of 20 is halved too, which puts it at 440 + 10 = 450
        // with a width of 360 * 0.5 = 180.
        Assert.Equal(new UiRectangle(440, 860, 200, 200), panel.CanvasRect);
        Assert.Equal(new UiRectangle(450, 870, 180, 180), inner.CanvasRect);
        // The unscaled layout is what children and size queries see.
        Assert.Equal(new Vector2(400, 400), panel.Size);
    }

    [Fact]
    public void ANodePoppingInFromScaleZeroCollapsesOntoItsPivot()
    {
        var panel = Centred("Panel", _scene.Canvas, 400, 400);
        // With a top-left pivot the panel hangs from the canvas centre, so (540, 960) is the point
        // that stays put under scaling.
        panel.Pivot = new Vector2(0, 0);
        panel.Transform.LocalScale = Vector3.Zero;
        var inner = _scene.World.CreateObject("Inner", panel.Transform).AddComponent<UiRect>();
        inner.Stretch(20, 20, 20, 20);

        Assert.Equal(new UiRectangle(540, 960, 0, 0), panel.CanvasRect);
        // The child's margins are scaled to nothing as well, so it lands on the same point as its
        // parent and the result holds finite numbers.
        Assert.Equal(new UiRectangle(540, 960, 0, 0), inner.CanvasRect);
    }

    [Fact]
    public void AnObjectWithoutARectPassesItsParentsFrameThrough()
    {
        var panel = Centred("Panel", _scene.Canvas, 400, 400);
        // Has a transform but no UiRect, so the child's margins of 10 count from the panel: 340 +
        // 10 = 350 and 400 - 20 = 380.
        var group = _scene.World.CreateObject("Group", panel.Transform);
        var child = _scene.World.CreateObject("Child", group.Transform).AddComponent<UiRect>();
        child.Stretch(10, 10, 10, 10);

        Assert.Equal(new UiRectangle(350, 770, 380, 380), child.CanvasRect);
    }

    [Fact]
    public void ATopLevelCanvasFillsTheReferenceCanvasAndANestedOneFollowsItsRect()
    {
        var rootRect = _scene.Canvas.AddComponent<UiRect>();
        // A size that would show in CanvasRect if a top-level canvas obeyed its own rect; it is
        // ignored in favour of the full reference size.
        rootRect.SizeDelta = new Vector2(10, 10);
        var panel = Centred("Panel", _scene.Canvas, 400, 400);
        var nested = _scene.AddCanvas("Nested", 5, panel.Owner);
        var nestedRect = nested.AddComponent<UiRect>();
        // A bottom margin of 300 leaves 400 - 300 = 100 units of height, so the nested canvas
        // follows its rect where the top-level one does not.
        nestedRect.Stretch(0, 0, 0, 300);

        var canvas = _scene.Canvas.GetComponent<UiCanvas>()!;
        Assert.Equal(canvas.SafeArea, canvas.CanvasRect);
        Assert.Equal(new UiRectangle(0, 0, 1080, 1920), canvas.SafeArea);
        Assert.Equal(new UiRectangle(340, 760, 400, 100), nested.GetComponent<UiCanvas>()!.CanvasRect);
        // RootOf climbs past the nested canvas to the top-level one, even when it is asked about
        // the nested canvas itself.
        Assert.Same(canvas, UiCanvas.RootOf(nested));
        Assert.Same(canvas, UiCanvas.RootOf(panel.Owner));
    }

    [Fact]
    public void EachTopLevelCanvasLaysOutOnItsOwnReferenceSize()
    {
        var landscape = _scene.World.CreateObject("Landscape");
        // The sort order of 1 places this canvas after the scene's own in the draw list built
        // below.
        landscape.AddComponent(new UiCanvas { ReferenceSize = new Vector2(800, 600), SortOrder = 1 });
        var bar = _scene.World.CreateObject("Bar", landscape.Transform).AddComponent<UiRect>();
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, 50);
        bar.Owner.AddComponent<UiImage>();
        var portraitBar = _scene.World.CreateObject("PortraitBar", _scene.Canvas.Transform).AddComponent<UiRect>();
        // Both bars get identical layout values, so only the reference size of their canvas can
        // make the rectangles differ.
        portraitBar.AnchorMin = bar.AnchorMin;
        portraitBar.AnchorMax = bar.AnchorMax;
        portraitBar.Pivot = bar.Pivot;
        portraitBar.SizeDelta = bar.SizeDelta;
        portraitBar.Owner.AddComponent<UiImage>();

        Assert.Equal(new UiRectangle(0, 550, 800, 50), bar.CanvasRect);
        Assert.Equal(new UiRectangle(0, 1870, 1080, 50), portraitBar.CanvasRect);
        var drawn = new UiDrawList();
        drawn.Build(_scene.World);
        // Sort order 0 comes first, so the portrait bar precedes the landscape one although it was
        // created later. Each rectangle stays in its own canvas's units.
        Assert.Equal([new UiRectangle(0, 1870, 1080, 50), new UiRectangle(0, 550, 800, 50)],
            Enumerable.Range(0, drawn.Count).Select(i => drawn[i].Rect));
    }

    [Fact]
    public void ANodeOnNoCanvasHasNoCanvasAndNoFrameToFill()
    {
        var loose = _scene.World.CreateObject("Loose").AddComponent<UiRect>();
        // Stretching has no frame to fill here, so the rectangle comes out empty at the origin and
        // nothing throws.
        loose.Stretch();

        Assert.Null(UiCanvas.RootOf(loose.Owner));
        Assert.Equal(new UiRectangle(0, 0, 0, 0), loose.CanvasRect);
        Assert.Equal(Vector2.Zero, new UiCanvas().ReferenceSize);
    }

    [Theory]
    [InlineData(0f, 0f, 250f, 250f)]
    [InlineData(0f, 1f, 250f, -150f)]
    [InlineData(0.5f, 1f, 250f, 50f)]
    public void SetWidthAccountsForTheHorizontalAnchors(float anchorMin, float anchorMax, float width, float expectedDelta)
    {
        var panel = Centred("Panel", _scene.Canvas, 400, 400);
        var content = _scene.World.CreateObject("Content", panel.Transform).AddComponent<UiRect>();
        content.AnchorMin = new Vector2(anchorMin, 0);
        content.AnchorMax = new Vector2(anchorMax, 1);

        // SetWidth subtracts what the anchors already span of the parent's 400: a full span gives
        // 250 - 400 = -150, a half span 250 - 200 = 50, and equal anchors leave 250.
        content.SetWidth(width);

        Assert.Equal(expectedDelta, content.SizeDelta.X);
        Assert.Equal(width, content.Size.X);
    }

    [Fact]
    public void TheAnchoredPositionIsTheTransformsLocalPosition()
    {
        var rect = Centred("Panel", _scene.Canvas, 100, 100);

        rect.Transform.LocalPosition = new Vector3(30, -40, 7);
        Assert.Equal(new Vector2(30, -40), rect.AnchoredPosition);

        rect.AnchoredPosition = new Vector2(-5, 6);
        // The z of 7 set through the transform survives, because the anchored position writes only
        // x and y.
        Assert.Equal(new Vector3(-5, 6, 7), rect.Transform.LocalPosition);
        // The centre moves to (535, 966), and half the size of 100 is taken off each axis.
        Assert.Equal(new UiRectangle(485, 916, 100, 100), rect.CanvasRect);
    }

    /// <summary>
    /// Sets no anchors or pivot, so the expected rectangles also rely on a new UiRect being centred
    /// in its parent. A 400 by 400 panel on the canvas starts at 540 - 200 = 340 and 960 - 200 =
    /// 760.
    /// </summary>
    private UiRect Centred(string name, SceneObject parent, float w, float h)
    {
        var rect = _scene.World.CreateObject(name, parent.Transform).AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(w, h);
        return rect;
    }
}
