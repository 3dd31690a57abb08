/*
 * Covers what happens inside a panel: binding children by name, hearing clicks, passing focus on
 * to parts, and the click callback of UIEventManager. The first test loads a template from disk
 * and sends taps through the world's pointer input, while the last calls the click handler
 * directly.
 */
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Ui;

public sealed class UIPanelTests : IDisposable
{
    private readonly PanelWorld _ui = new PanelWorld().Panels(UILayer.Low, "UIStart");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_sample_panel_binds_its_children_and_hears_its_buttons_by_name()
    {
        // Replaces the in-memory provider, because the sample's template is read from the test's
        // output directory.
        _ui.World.Services.Set<IResourceProvider>(new FileResourceProvider(AppContext.BaseDirectory));
        UIPanelFactory.Register<UISample>(UISample.PanelTag);
        UIManager.ShowUI(UISample.PanelTag);
        var panel = (UISample)UIManager.UIs[UISample.PanelTag];

        Tap(panel.OkBtn!);
        // The title is no button, so this tap must add nothing to Clicks.
        Tap(panel.Title!.Owner);
        // Tapped last, since this click hides the panel.
        Tap(panel.CloseBtn!);

        Assert.Equal("Well played!", panel.Title.Text);
        Assert.Same(panel.ThisPanel!.Find("Root"), panel.Root);
        Assert.Equal(["ok", "close"], panel.Clicks);
        Assert.False(UIManager.IsUIActiveByTag(UISample.PanelTag));
        Assert.Same(panel.OkBtn, UIManager.UIs[UISample.PanelTag].ThisPanel!.FindByName("OkBtn"));
    }

    [Fact]
    public void Focus_and_refocus_reach_only_the_parts_that_are_active_in_list_order()
    {
        var log = new List<string>();
        _ui.AddTemplate("UIPlay", PanelWorld.MinimalTemplate);
        UIPanelFactory.Register("UIPlay", () => new PanelWithParts(
            new RecordingPart("first", true, log), new RecordingPart("off", false, log), new RecordingPart("last", true, log)));
        UIManager.ShowUI("UIPlay");
        // Covering UIPlay logs nothing in its parts; hiding UIStart again is what brings their
        // OnRefocused.
        UIManager.ShowUI("UIStart");

        UIManager.HideUI("UIStart");

        Assert.Equal(["first.OnFocused", "last.OnFocused", "first.OnRefocused", "last.OnRefocused"], log);
    }

    [Fact]
    public void A_bound_button_clicks_through_an_event_component_that_keeps_one_callback()
    {
        var button = _ui.World.CreateObject("Button");
        var events = UIEventManager.Get(button);
        var heard = new List<string>();
        events.OnClick = go => heard.Add("first " + go.Name);
        // Assigning replaces the first callback instead of adding to it, so only the second one is
        // heard.
        events.OnClick = go => heard.Add("second " + go.Name);

        Assert.Same(events, UIEventManager.Get(button));
        ((IPointerClickHandler)events).OnPointerClick(null!);
        Assert.Equal(["second Button"], heard);
    }

    private void Tap(SceneObject target)
    {
        // Aims at the middle of the target's rectangle on the canvas, so the target needs a UiRect
        // and the click has to find it by position.
        var center = target.GetComponent<UiRect>()!.CanvasRect.Center;
        _ui.Tap(center.X, center.Y);
    }

    private sealed class PanelWithParts : UIPanel
    {
        /// <summary>
        /// Parts are added in the constructor, so they are in the list before the first focus call.
        /// </summary>
        public PanelWithParts(params UIComponentBase[] parts) => UIComponents.AddRange(parts);

        public override IReadOnlyList<string> ChildNames => ["Root"];

        protected override UILayer Layer => UILayer.Low;

        protected override void BindUIObjects() => Root = Child("Root");
    }
}
