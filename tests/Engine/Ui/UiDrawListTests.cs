/*
 * Checks which objects the drawing list holds, in what order and with what inherited alpha, and
 * that pointer handling over many buttons allocates no memory. The tests build a small tree of
 * boxes, then read the list through two helpers. Names rebuilds the list before reading it, while
 * Alphas reads whatever the last Build left, so a Build has to come first. The list is kept in one
 * field and reused, which lets a test compare a second build with the first.
 */
using System.Globalization;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiDrawListTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly UiDrawList _list = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void CanvasesDrawBySortOrderAndTreesParentFirstInSiblingOrder()
    {
        var top = _scene.AddCanvas("Top", 3);
        _scene.Box("Popup", top, 0, 0, 10, 10);
        var panel = _scene.Box("Panel", _scene.Canvas, 0, 0, 10, 10);
        _scene.Box("Title", panel, 0, 0, 10, 10);
        _scene.Box("Close", panel, 0, 0, 10, 10);
        _scene.Box("Footer", _scene.Canvas, 0, 0, 10, 10);
        var hidden = _scene.Box("Hidden", panel, 0, 0, 10, 10);
        // An inactive object must be missing from the list, not just drawn invisibly.
        hidden.SetActive(false);

        Assert.Equal(["Panel", "Title", "Close", "Footer", "Popup"], Names());

        // The sort order outweighs creation order: at -3 the popup's canvas is drawn before the
        // default one, at 3 after it.
        top.GetComponent<UiCanvas>()!.SortOrder = -3;
        Assert.Equal(["Popup", "Panel", "Title", "Close", "Footer"], Names());
    }

    [Fact]
    public void GroupAlphasMultiplyDownTheTreeAndIntoNestedCanvases()
    {
        _scene.Canvas.AddComponent<UiGroup>().Alpha = 0.5f;
        var panel = _scene.Box("Panel", _scene.Canvas, 0, 0, 10, 10);
        panel.AddComponent<UiGroup>().Alpha = 0.5f;
        _scene.Box("Icon", panel, 0, 0, 10, 10);
        // This canvas sits below the panel, so Raised takes 0.5 from the outer group and 0.5 from
        // the panel's group, giving 0.25 like its neighbours.
        var layer = _scene.AddCanvas("Layer", 1, panel);
        _scene.Box("Raised", layer, 0, 0, 10, 10);

        _list.Build(_scene.World);

        Assert.Equal([0.25f, 0.25f, 0.25f], Alphas());
        Assert.Equal(["Panel", "Icon", "Raised"], Names());
    }

    [Fact]
    public void ADisabledGroupDoesNotCount()
    {
        var panel = _scene.Box("Panel", _scene.Canvas, 0, 0, 10, 10);
        var group = panel.AddComponent<UiGroup>();
        // Both settings would show in the list entry if the disabled group still counted: alpha
        // would be 0 and Interactable false.
        group.Alpha = 0f;
        group.Interactable = false;
        group.Enabled = false;

        _list.Build(_scene.World);

        Assert.Equal(1f, _list[0].Alpha);
        Assert.True(_list[0].Interactable);
    }

    [Fact]
    public void GroupAlphaIsClampedToTheUnitRange()
    {
        var group = _scene.Canvas.AddComponent<UiGroup>();

        group.Alpha = 1.7f;
        Assert.Equal(1f, group.Alpha);
        group.Alpha = -0.2f;
        Assert.Equal(0f, group.Alpha);
        // NaN fails every ordered comparison, so a plain range clamp would let it through; the
        // group has to turn it into 0.
        group.Alpha = float.NaN;
        Assert.Equal(0f, group.Alpha);
    }

    // Each change comes after a first layout, so a layout that kept what it visited then would come out wrong.
    [Theory]
    [InlineData("nothing", "Panel Title Close Footer")]
    [InlineData("hide the title", "Panel Close Footer")]
    [InlineData("show a hidden one", "Panel Title Close Hidden Footer")]
    [InlineData("add a node", "Panel Title Close Extra Footer")]
    [InlineData("put the close first", "Panel Close Title Footer")]
    [InlineData("move the footer into the panel", "Panel Title Close Footer")]
    [InlineData("destroy the close", "Panel Title Footer")]
    [InlineData("take the title's image away", "Panel Close Footer")]
    [InlineData("give the panel a canvas", "Footer Panel Title Close")]
    [InlineData("switch the title's image off", "Panel Close Footer")]
    [InlineData("fade the panel", "Panel:0.5 Title:0.5 Close:0.5 Footer")]
    public void FollowsTheTreeAsItIsNowAfterALayoutBefore(string change, string expected)
    {
        var panel = _scene.Box("Panel", _scene.Canvas, 0, 0, 10, 10);
        var title = _scene.Box("Title", panel, 0, 0, 10, 10);
        var close = _scene.Box("Close", panel, 0, 0, 10, 10);
        var hidden = _scene.Box("Hidden", panel, 0, 0, 10, 10);
        hidden.SetActive(false);
        var footer = _scene.Box("Footer", _scene.Canvas, 0, 0, 10, 10);
        var group = panel.AddComponent<UiGroup>();
        // This first build is part of the test: the change below has to show up in a list that was
        // already filled once.
        Assert.Equal(["Panel", "Title", "Close", "Footer"], Names());

        switch (change)
        {
            case "nothing": break;
            case "hide the title": title.SetActive(false); break;
            case "show a hidden one": hidden.SetActive(true); break;
            case "add a node": _scene.Box("Extra", panel, 0, 0, 10, 10); break;
            case "put the close first": close.Transform.SetAsFirstSibling(); break;
            case "move the footer into the panel": footer.Transform.SetParent(panel.Transform); break;
            // The only change that runs a world frame before the list is built again.
            case "destroy the close": _scene.World.Destroy(close); _scene.World.RunFrame(0.02f); break;
            case "take the title's image away": _scene.World.Destroy(title.GetComponent<UiImage>()!); break;
            // Sort order 1 lifts the panel with its whole subtree above the default canvas, so
            // Footer is now drawn first.
            case "give the panel a canvas": panel.AddComponent(new UiCanvas { ReferenceSize = UiScene.ReferenceSize, SortOrder = 1 }); break;
            case "switch the title's image off": title.GetComponent<UiImage>()!.Enabled = false; break;
            case "fade the panel": group.Alpha = 0.5f; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }

        // Has to run before the alphas are read, because it rebuilds the list that the next
        // statement indexes by the same positions.
        var names = Names();
        // The alpha is written only where it differs from 1, so a faded panel reads "Panel:0.5"
        // and the untouched footer just "Footer".
        var shown = names.Select((name, i) => _list[i].Alpha == 1f ? name : string.Create(CultureInfo.InvariantCulture, $"{name}:{_list[i].Alpha}"));
        Assert.Equal(expected, string.Join(" ", shown));
    }

    [Fact]
    public void HoveringPressingAndClickingAcrossButtonsAllocatesNothing()
    {
        // Forty rows of height 40 fill y from 0 to 1600.
        for (var i = 0; i < 40; i++)
        {
            var row = _scene.Box($"Row{i}", _scene.Canvas, 0, i * 40, 500, 40);
            row.AddComponent<UiButton>();
            _scene.World.CreateObject("Caption", row.Transform).AddComponent<UiLabel>().Text = "Row";
        }

        var events = _scene.World.UiEvents;
        var input = _scene.World.Input;
        void Sweep()
        {
            // Steps of 13 visit each row several times and run on past the last one. The pointer
            // is up when y divides by 3, which gives up, down, down in turn, so the sweep mixes
            // hovering, pressing, releasing on the same row and releasing on another.
            for (var y = 0; y < 1700; y += 13)
            {
                input.BeginFrame();
                input.SetPointer(new(100 + y % 50, y), y % 3 != 0);
                events.Process();
            }
        }

        // The first sweep lets one-time work such as compiling methods and growing buffers happen
        // outside the measurement.
        Sweep();
        // Counts only this thread's allocations, so tests running in parallel do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private List<string> Names()
    {
        _list.Build(_scene.World);
        var names = new List<string>();
        for (var i = 0; i < _list.Count; i++)
        {
            names.Add(_list[i].Object.Name);
        }

        return names;
    }

    /// <summary>
    /// Does not rebuild the list; call Build or Names first.
    /// </summary>
    private List<float> Alphas()
    {
        var alphas = new List<float>();
        for (var i = 0; i < _list.Count; i++)
        {
            alphas.Add(_list[i].Alpha);
        }

        return alphas;
    }
}
