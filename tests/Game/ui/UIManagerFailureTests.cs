/*
 * Drives UIManager.ShowUI into failures during a panel's creation and checks the exception's type
 * and message. The causes range from a template that does not match the names a panel binds to a
 * tag without a usable class or a missing manager. Tests that keep the fixture's world end in
 * AssertNothingLeft, which looks at the registry and then at the panel root.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Templates;

namespace CorridorClash.Tests.Game.Ui;

/// <summary>A panel that cannot be made is never registered and leaves nothing behind under the panel root.</summary>
public sealed class UIManagerFailureTests : IDisposable
{
    private readonly PanelWorld _ui = new();

    /// <summary>Templates that do not fit a panel binding "Root", and what the error says.</summary>
    public static TheoryData<string, string> TemplateFaults => new()
    {
        { """{ "children": [ { "name": "Root" } ] }""", "has no child list ('analysis') on its root" },
        { """{ "components": [ { "type": "analysis" } ], "children": [ { "name": "Other", "named": true } ] }""", "lacks the named children 'Root'" },
        {
            """{ "components": [ { "type": "analysis" } ], "children": [ { "name": "Root", "named": true, "children": [ { "name": "Root", "named": true } ] } ] }""",
            "names two children 'Root'"
        },
    };

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// In the third row the second 'Root' is nested inside the first, so names have to be unique in
    /// the whole template and not only among siblings.
    /// </summary>
    [Theory]
    [MemberData(nameof(TemplateFaults))]
    public void A_template_that_does_not_fit_the_panel_fails_its_creation(string template, string problem)
    {
        _ui.AddTemplate("UIPlay", template);
        UIPanelFactory.Register("UIPlay", () => new RecordingPanel(UILayer.Low, _ui));

        var error = Assert.Throws<UIPanelException>(() => UIManager.ShowUI("UIPlay"));

        Assert.Contains(problem, error.Message);
        AssertNothingLeft();
    }

    [Fact]
    public void A_missing_template_fails_with_its_path()
    {
        UIPanelFactory.Register("UIPlay", () => new RecordingPanel(UILayer.Low, _ui));

        var error = Assert.Throws<UiTemplateException>(() => UIManager.ShowUI("UIPlay"));

        Assert.Equal("UIPrefab/UIPlay", error.File);
        AssertNothingLeft();
    }

    [Theory]
    [InlineData("UINoSuchPanel", "There is no panel class for the tag 'UINoSuchPanel'")]
    [InlineData("UITagType", "does not derive from UIBase")]
    public void A_tag_without_a_panel_class_fails_before_anything_is_made(string tag, string problem)
    {
        // Both tags get a valid template, so only the class lookup can fail. 'UITagType' names a
        // type that exists but is no panel.
        _ui.AddTemplate(tag, PanelWorld.MinimalTemplate);

        var error = Assert.Throws<UIPanelException>(() => UIManager.ShowUI(tag));

        Assert.Contains(problem, error.Message);
        AssertNothingLeft();
    }

    [Fact]
    public void A_child_without_the_part_the_panel_needs_fails()
    {
        _ui.AddTemplate("UIPlay", PanelWorld.MinimalTemplate);
        // The minimal template has a child 'Root' without components, so the name is found and
        // only the request for a UiLabel fails.
        UIPanelFactory.Register("UIPlay", () => new LabelPanel("Root", ["Root"]));

        var error = Assert.Throws<UIPanelException>(() => UIManager.ShowUI("UIPlay"));

        Assert.Contains("The child 'Root' of the template 'UIPrefab\\UIPlay' has no UiLabel", error.Message);
        AssertNothingLeft();
    }

    [Fact]
    public void A_panel_that_binds_a_name_it_does_not_list_fails_so_the_list_stays_true()
    {
        _ui.AddTemplate("UIPlay", PanelWorld.MinimalTemplate);
        // The template does hold 'Root'; the empty list of names is what sets this case apart, and
        // that error has to come before the one about the absent label.
        UIPanelFactory.Register("UIPlay", () => new LabelPanel("Root", []));

        var error = Assert.Throws<UIPanelException>(() => UIManager.ShowUI("UIPlay"));

        Assert.Contains("binds 'Root' without listing it", error.Message);
        AssertNothingLeft();
    }

    [Fact]
    public void Without_a_started_manager_there_is_no_panel_root_to_create_under()
    {
        // Tearing the fixture's world down forgets its manager and panel root.
        _ui.Dispose();
        // The test class's Dispose runs after this test as well, so disposing the fixture twice
        // has to work.
        using var world = new CorridorClash.Engine.Scene.World();
        UIPanelFactory.Register("UIPlay", () => new LabelPanel("Root", ["Root"]));

        var error = Assert.Throws<UIPanelException>(() => UIManager.ShowUI("UIPlay"));

        Assert.Contains("no UIManager has started", error.Message);
        Assert.Empty(UIManager.UITags);
    }

    private void AssertNothingLeft()
    {
        Assert.Empty(UIManager.UITags);
        Assert.Empty(UIManager.UIStack);
        // The registry has to be empty at once, but the root's children are read only after a
        // frame, so an object whose removal waits for the frame does not fail the check.
        _ui.Frame();
        Assert.Equal(["Backdrop"], _ui.CanvasChildren);
    }

    /// <summary>
    /// Takes the bound child and the listed names separately, so that a test can make the two
    /// disagree.
    /// </summary>
    private sealed class LabelPanel(string child, string[] listed) : UIPanel
    {
        public override IReadOnlyList<string> ChildNames => listed;

        protected override UILayer Layer => UILayer.Low;

        protected override void BindUIObjects() => Child<UiLabel>(child);
    }
}
