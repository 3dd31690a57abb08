/*
 * Hangs actions on panel hooks that call UIManager again before the outer call has returned, then
 * checks the resulting stack and hook order. PanelWorld.When registers an action, and
 * RecordingPanel's hooks run it. It stays registered until Forget, so an action that could set off
 * its own hook removes itself first. Where a test ends in PanelInvariants.Hold, registry, stack
 * and scene objects must agree once the outermost call is over.
 */
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui;

/// <summary>Hooks that show, hide or destroy panels while the manager is in the middle of a call.</summary>
public sealed class UIManagerReentryTests : IDisposable
{
    /// <summary>
    /// UIRate alone is High, so it stacks above the Low panels whatever the order of showing.
    /// </summary>
    private readonly PanelWorld _ui = new PanelWorld()
        .Panels(UILayer.Low, "UIStart", "UIStartLoading", "UIPlay", "UIFinishTop", "UICompleted")
        .Panels(UILayer.High, "UIRate");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_panel_that_hides_itself_while_focused_hands_over_and_stays_hidden()
    {
        // The panel already counts as shown when OnFocused runs, so this HideUI takes full effect.
        // No OnRefocused follows, because at that moment no other panel is shown.
        _ui.When("UIStartLoading", "OnFocused", () =>
        {
            UIManager.HideUI("UIStartLoading");
            UIManager.ShowUI("UIStart");
        });

        UIManager.ShowUI("UIStartLoading");

        // The outer ShowUI returns after the hook has hidden its panel, and must not put the tag
        // back on the stack.
        Assert.Equal(["UIStart"], UIManager.UIStack);
        Assert.False(UIManager.IsUIActiveByTag("UIStartLoading"));
        Assert.False(UIManager.UIs["UIStartLoading"].ThisPanel!.ActiveSelf);
        Assert.Equal(
            ["UIStartLoading.OnCreate", "UIStartLoading.OnFocused", "UIStartLoading.OnLostFocus", "UIStartLoading.OnHide",
             "UIStart.OnCreate", "UIStart.OnFocused"],
            _ui.TakeLog());
        PanelInvariants.Hold();
    }

    [Fact]
    public void A_focus_that_opens_the_rating_prompt_leaves_it_on_top()
    {
        _ui.When("UICompleted", "OnFocused", () => UIManager.ShowUI("UIRate"));

        UIManager.ShowUI("UIFinishTop");
        UIManager.ShowUI("UICompleted");

        Assert.Equal(["UIRate", "UICompleted", "UIFinishTop"], UIManager.UIStack);
        // The last child is drawn on top. The outer showing of UICompleted must not move its
        // object above the prompt once the hook returns.
        Assert.Equal("UIRate", _ui.CanvasChildren[^1]);
        PanelInvariants.Hold();
    }

    [Fact]
    public void A_refocus_that_hides_another_panel_neither_skips_nor_refocuses_a_hidden_one()
    {
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIFinishTop");
        UIManager.ShowUI("UICompleted");
        UIManager.ShowUI("UIPlay");
        // Refocused second, the finish panel hides the one above it, which was refocused already.
        _ui.When("UIFinishTop", "OnRefocused", () => UIManager.HideUI("UICompleted"));
        _ui.TakeLog();

        // The stack is UIPlay, UICompleted, UIFinishTop, UIStart. The outer hide refocuses
        // UICompleted and then UIFinishTop, whose action hides UICompleted. That inner hide
        // refocuses UIFinishTop, running the action again, but UICompleted is hidden by then and
        // the call does nothing, so the nesting ends there.
        UIManager.HideUI("UIPlay");

        var refocused = _ui.TakeLog().Where(l => l.EndsWith(".OnRefocused", StringComparison.Ordinal)).ToArray();
        // Each hide refocuses every panel still shown once: the inner one the finish and start panels, the
        // outer one all three, the completed panel before it went.
        Assert.Equal(
            ["UICompleted.OnRefocused", "UIFinishTop.OnRefocused", "UIFinishTop.OnRefocused", "UIStart.OnRefocused",
             "UIStart.OnRefocused"],
            refocused);
        Assert.Equal(["UIFinishTop", "UIStart"], UIManager.UIStack);
        PanelInvariants.Hold();
    }

    [Fact]
    public void A_frame_hook_that_destroys_an_earlier_panel_does_not_skip_the_next_one()
    {
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIPlay");
        UIManager.ShowUI("UIRate");
        // Creation order is UIStart, UIPlay, UIRate. Removing UIStart while UIPlay, at index 1, is
        // being served moves UIRate from index 2 to 1, where a plain index loop would step over
        // it.
        _ui.When("UIPlay", "Update", () => UIManager.DestroyUI("UIStart"));
        _ui.TakeLog();

        _ui.Frame();

        var updates = _ui.TakeLog().Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["UIStart.Update", "UIPlay.Update", "UIRate.Update"], updates);
        PanelInvariants.Hold();
    }

    [Fact]
    public void A_panel_created_during_the_frame_walk_is_served_in_the_same_walk()
    {
        UIManager.ShowUI("UIStart");
        // UIPlay joins the end of the creation order while UIStart is being served, so the walk
        // has to see the list as it grows and not a copy taken beforehand.
        _ui.When("UIStart", "Update", () => UIManager.ShowUI("UIPlay"));
        _ui.TakeLog();

        _ui.Frame();

        var updates = _ui.TakeLog().Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["UIStart.Update", "UIPlay.Update"], updates);
    }

    [Fact]
    public void A_hook_that_shows_a_panel_during_hide_all_leaves_a_consistent_registry()
    {
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIPlay");
        UIManager.ShowUI("UIFinishTop");
        // Hidden second, the play panel brings back the start panel, which was already hidden.
        _ui.When("UIPlay", "OnHide", () => UIManager.ShowUI("UIStart"));

        // The walk goes through UIStart, UIPlay and UIFinishTop once and does not return to
        // UIStart, so HideAll can end with a panel shown if a hook asks for it.
        UIManager.HideAll();

        Assert.Equal(["UIStart"], UIManager.UIStack);
        Assert.True(UIManager.UIs["UIStart"].ThisPanel!.ActiveSelf);
        PanelInvariants.Hold();
    }

    [Fact]
    public void A_panel_that_shows_itself_again_while_hidden_ends_up_shown()
    {
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIPlay");
        _ui.When("UIPlay", "OnLostFocus", () =>
        {
            // Removed first, so that the action answers only the first loss of focus.
            _ui.Forget("UIPlay", "OnLostFocus");
            UIManager.ShowUI("UIPlay");
        });

        UIManager.HideUI("UIPlay");

        // The showing made inside the hook is the later request and wins: the outer hide must not
        // leave the panel inactive or off the stack.
        Assert.Equal(["UIPlay", "UIStart"], UIManager.UIStack);
        PanelInvariants.Hold();
    }

    [Fact]
    public void A_panel_that_hides_itself_while_hidden_by_hide_all_is_hidden_once_more_at_most()
    {
        UIManager.ShowUI("UIStart");
        _ui.When("UIStart", "OnHide", () =>
        {
            // The inner HideUI raises OnHide as well, so the action is dropped before it can be
            // reached a second time.
            _ui.Forget("UIStart", "OnHide");
            UIManager.HideUI("UIStart");
        });
        _ui.TakeLog();

        UIManager.HideAll();

        // The inner hide did the losing of focus; hide all does not repeat it.
        Assert.Equal(["UIStart.OnHide", "UIStart.OnLostFocus", "UIStart.OnHide"], _ui.TakeLog());
        PanelInvariants.Hold();
    }

    [Fact]
    public void A_panel_destroyed_while_it_loses_focus_is_destroyed_once()
    {
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIPlay");
        // This action is not removed, yet it runs once: the inner DestroyUI goes on to OnDestroy
        // without announcing the loss of focus again, and the outer call must not repeat the
        // destruction.
        _ui.When("UIPlay", "OnLostFocus", () => UIManager.DestroyUI("UIPlay"));
        _ui.TakeLog();

        UIManager.DestroyUI("UIPlay");

        Assert.Equal(["UIPlay.OnLostFocus", "UIPlay.OnDestroy", "UIStart.OnRefocused"], _ui.TakeLog());
        Assert.Equal(["UIStart"], UIManager.UITags);
        PanelInvariants.Hold();
    }

    [Fact]
    public void A_panel_that_asks_for_itself_while_being_created_fails_instead_of_recursing()
    {
        _ui.AddTemplate("UISelf", PanelWorld.MinimalTemplate);
        UIPanelFactory.Register("UISelf", () => new SelfShowingPanel());

        // The inner ShowUI fails, and its error ends the outer creation too. The half-made panel
        // must then be gone from the registry and, after a frame, from the panel root.
        var error = Assert.Throws<UIPanelException>(() => UIManager.ShowUI("UISelf"));

        Assert.Contains("while it is being created", error.Message);
        Assert.Empty(UIManager.UITags);
        _ui.Frame();
        Assert.Equal(["Backdrop"], _ui.CanvasChildren);
    }

    private sealed class SelfShowingPanel : UIPanel
    {
        public override IReadOnlyList<string> ChildNames => ["Root"];

        protected override UILayer Layer => UILayer.Low;

        protected override void BindUIObjects() => Root = Child("Root");

        /// <summary>
        /// Runs as part of the creation, so without the manager's check this call would start
        /// creating the same tag again and again.
        /// </summary>
        protected override void OnCreated() => UIManager.ShowUI("UISelf");
    }
}
