/*
 * Checks the way from template JSON to a scene tree, and the loading and caching of templates by
 * path. One test reads the Card text directly and compares the built nodes with it; the others go
 * through UiTemplates, which looks in the world's template store and its resource provider. The
 * provider is wired in the constructor and starts empty, so a test that loads from a file adds
 * that file first.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Templates;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Ui.Templates;

public sealed class UiTemplateBuildTests : IDisposable
{
    /// <summary>
    /// Back and Dots are left without "named" and Icon is nested under an inactive node, so the
    /// child list can be checked for what it takes in and what it leaves out. A changed number here
    /// must be carried through to the expected values in the test that builds the tree.
    /// </summary>
    private const string Card = """
        {
          "name": "Card",
          "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "position": [0, -40], "size": [600, 300], "scale": [0.5, 0.5] },
          "components": [ { "type": "analysis" }, { "type": "group", "alpha": 0.5, "blocksRaycasts": false } ],
          "children": [
            { "name": "Back", "rect": { "stretch": [10, 20, 30, 40] },
              "components": [ { "type": "image", "color": "#FF000080", "shape": "star", "starPoints": 6, "fill": 0.25, "fillFrom": "top" } ] },
            { "name": "Title", "named": true,
              "components": [ { "type": "label", "text": "Hello", "size": 40, "align": "left", "valign": "bottom", "wrap": true } ] },
            { "name": "Go", "named": true, "active": false,
              "components": [ { "type": "image" }, { "type": "button", "interactable": false }, { "type": "buttonAnimation", "scale": "big", "target": "Icon" } ],
              "children": [ { "name": "Icon", "named": true } ] },
            { "name": "Dots", "components": [ { "type": "dots", "dots": ["A", "B"] } ], "children": [ { "name": "A" }, { "name": "B" } ] }
          ]
        }
        """;

    private readonly World _world = new();
    private readonly MemoryResourceProvider _resources = new();

    public UiTemplateBuildTests() => _world.Services.Set<IResourceProvider>(_resources);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_template_builds_its_tree_with_every_setting()
    {
        var card = _world.Instantiate(UiTemplateReader.Read("Panels/Card", Card));

        var rect = card.GetComponent<UiRect>()!;
        Assert.Equal(("Card", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 300f)),
            (card.Name, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta));
        // The JSON scale has two numbers; z keeps 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), card.Transform.LocalScale);
        var group = card.GetComponent<UiGroup>()!;
        // "interactable" is not given in the group, so the expected true is the default, beside
        // two values that were set.
        Assert.Equal((0.5f, false, true), (group.Alpha, group.BlocksRaycasts, group.Interactable));

        var back = card.Find("Back")!;
        // The stretch insets run left, top, right, bottom: in the 600 x 300 card, 10 and 30 leave
        // a width of 560, and 20 and 40 leave a height of 240.
        Assert.Equal(new UiRectangle(10f, 20f, 560f, 240f), back.GetComponent<UiRect>()!.Rect);
        var image = back.GetComponent<UiImage>()!;
        // The colour's last byte is alpha: hexadecimal 80 is 128.
        Assert.Equal((new Color(255, 0, 0, 128), UiShape.Star, 6, 0.25f, UiFillDirection.TopToBottom),
            (image.Color, image.Shape, image.StarPoints, image.FillAmount, image.FillDirection));

        var title = card.Find("Title")!.GetComponent<UiLabel>()!;
        Assert.Equal(("Hello", 40f, UiHorizontalAlignment.Left, UiVerticalAlignment.Bottom, true),
            (title.Text, title.FontSize, title.HorizontalAlignment, title.VerticalAlignment, title.Wrap));

        var go = card.Find("Go")!;
        Assert.False(go.ActiveSelf);
        Assert.False(go.GetComponent<UiButton>()!.Interactable);
        var press = go.GetComponent<UIButtonAnimation>()!;
        // The target "Icon" is looked up from the node that carries the component, so it finds
        // Go/Icon and not a child of the root.
        Assert.Equal((BtnScaleType.Big, go.Find("Icon")!.Transform), (press.BtnScale, press.TarTrf));

        Assert.Equal([card.Find("Dots/A")!, card.Find("Dots/B")!], card.Find("Dots")!.GetComponent<DotAnimation>()!.Dots);
        // The list reaches below direct children and into inactive ones: Icon is found under Go,
        // which is switched off. Back, Dots, A and B are absent because they are not marked.
        Assert.Equal(["Title", "Go", "Icon"], card.GetComponent<UIAnalysis>()!.PanelAnalysis().Keys);
    }

    [Fact]
    public void A_template_is_read_once_by_path_with_either_separator()
    {
        _resources.Add("UIPrefab/UICard.json", Card);

        var first = UiTemplates.Load(_world, "UIPrefab\\UICard");
        var second = UiTemplates.Load(_world, "UIPrefab/UICard");
        var copy = UiTemplates.Instantiate(_world, "UIPrefab\\UICard", null);

        Assert.Same(first, second);
        // The stored key uses the forward slash, which is why both spellings lead to the same
        // template object.
        Assert.Same(first, _world.Templates.Find("UIPrefab/UICard"));
        Assert.Equal("Card", copy.Name);
        Assert.NotNull(copy.Find("Go/Icon"));
    }

    [Fact]
    public void A_template_made_in_code_is_used_without_reading_anything()
    {
        // Nothing was added to the provider, so falling through to a file read would end in an
        // exception instead of a copy.
        _world.Templates.Add("UIPrefab\\UICode", root => root.AddComponent<UIAnalysis>());

        var copy = UiTemplates.Instantiate(_world, "UIPrefab/UICode", null);

        Assert.NotNull(copy.GetComponent<UIAnalysis>());
    }

    [Fact]
    public void A_missing_template_says_where_it_was_looked_for()
    {
        var error = Assert.Throws<UiTemplateException>(() => UiTemplates.Load(_world, "UIPrefab\\UIGone"));

        // The error carries the path with forward slashes although it was asked for with a
        // backslash.
        Assert.Equal("UIPrefab/UIGone", error.File);
        Assert.Contains("was not found in memory", error.Problem);
    }

    [Fact]
    public void Without_resources_no_template_can_be_read()
    {
        // A second world is needed because the constructor has already given _world a provider; it
        // is disposed here since Dispose covers only _world.
        using var bare = new World();

        var error = Assert.Throws<UiTemplateException>(() => UiTemplates.Load(bare, "UIPrefab/UIStart"));

        Assert.Contains("no resources are wired", error.Problem);
    }
}
