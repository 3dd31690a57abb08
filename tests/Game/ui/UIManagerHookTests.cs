/*
 * Pins down which hooks UIManager calls, and in what order, for showing, hiding, destroying,
 * hiding all, running a frame and starting up. Where panels have to be set up first, the test
 * empties the log with TakeLog, so that the expected list holds only the hooks of the call being
 * tested.
 */
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui;

public sealed class UIManagerHookTests : IDisposable
{
    private readonly PanelWorld _ui = new PanelWorld()
        .Panels(UILayer.Low, "UIStart", "UIPlay", "UISetting")
        .Panels(UILayer.High, "UIRate");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_first_showing_creates_and_focuses_without_showing()
    {
        UIManager.ShowUI("UIStart");

        // OnShow is absent because it is for a panel that exists already and returns from hiding,
        // as UIPlay does in the test of all operations below.
        Assert.Equal(["UIStart.OnCreate", "UIStart.OnFocused"], _ui.TakeLog());
        Assert.True(UIManager.UIs["UIStart"].ThisPanel!.ActiveSelf);
        Assert.Same(_ui.Canvas.Transform, UIManager.UIs["UIStart"].ThisPanel!.Transform.Parent);
    }

    [Fact]
    public void Showing_a_shown_panel_only_focuses_it_again()
    {
        UIManager.ShowUI("UIStart");
        _ui.TakeLog();

        UIManager.ShowUI("UIStart");

        Assert.Equal(["UIStart.OnFocused"], _ui.TakeLog());
    }

    [Fact]
    public void Each_operation_calls_its_hooks_in_order()
    {
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIPlay");
        UIManager.ShowUI("UIRate");
        _ui.TakeLog();

        UIManager.HideUI("UIPlay");
        // The remaining panels are refocused from the top of the stack down, so UIRate comes
        // before UIStart although it was created later.
        Assert.Equal(["UIPlay.OnLostFocus", "UIPlay.OnHide", "UIRate.OnRefocused", "UIStart.OnRefocused"], _ui.TakeLog());

        UIManager.ShowUI("UIPlay");
        Assert.Equal(["UIPlay.OnShow", "UIPlay.OnFocused"], _ui.TakeLog());

        UIManager.DestroyUI("UIRate");
        Assert.Equal(["UIRate.OnLostFocus", "UIRate.OnDestroy", "UIPlay.OnRefocused", "UIStart.OnRefocused"], _ui.TakeLog());

        UIManager.HideAll();
        // HideAll walks in creation order, calls OnHide before OnLostFocus (HideUI does the
        // opposite) and refocuses nothing.
        Assert.Equal(["UIStart.OnHide", "UIStart.OnLostFocus", "UIPlay.OnHide", "UIPlay.OnLostFocus"], _ui.TakeLog());

        UIManager.DestroyUI("UIStart");
        // UIStart is hidden by now, so it has no focus to lose, and no shown panel is left to
        // refocus.
        Assert.Equal(["UIStart.OnDestroy"], _ui.TakeLog());
        PanelInvariants.Hold();
    }

    [Fact]
    public void Hiding_a_hidden_panel_does_nothing()
    {
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIPlay");
        UIManager.HideUI("UIStart");
        _ui.TakeLog();

        UIManager.HideUI("UIStart");
        UIManager.HideUI("UINeverShown");

        Assert.Empty(_ui.TakeLog());
    }

    [Fact]
    public void Frames_and_steps_reach_shown_panels_in_creation_order()
    {
        UIManager.ShowUI("UIRate");
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIPlay");
        UIManager.HideUI("UIStart");
        _ui.TakeLog();

        _ui.Frame();

        // One frame of 0.02 seconds gives one fixed step, which reaches both shown panels before
        // the first Update. The order is that of creation, not of the stack.
        Assert.Equal(["UIRate.FixedUpdate", "UIPlay.FixedUpdate", "UIRate.Update", "UIPlay.Update"], _ui.TakeLog());
    }

    [Fact]
    public void A_manager_set_to_show_the_start_panel_does_so_before_the_first_frame()
    {
        // The manager is reached through static members, so the fixture's world is torn down
        // before a second one starts.
        _ui.Dispose();
        using var ui = new PanelWorld(showPreUI: true).Panels(UILayer.Low, "UIStart");

        Assert.Empty(ui.Log);
        ui.Frame();

        Assert.Equal(["UIStart.OnCreate", "UIStart.OnFocused", "UIStart.FixedUpdate", "UIStart.Update"], ui.TakeLog());
        Assert.Equal("UIStart", UIManager.TopUI);
    }

    [Fact]
    public void Starting_asks_for_sixty_frames_a_second_and_keeps_the_top_root()
    {
        _ui.Dispose();
        using var world = new CorridorClash.Engine.Scene.World();
        var top = world.CreateObject("Top");
        var canvas = world.CreateObject("Canvas", top.Transform);
        GameCanvas.AddTo(canvas);

        world.CreateObject("Interface").AddComponent(new UIManager { TopRoot = top, Target2DCanvas = canvas });

        // No frame has run yet, so these settings must be in place as soon as the component is
        // added; showing the start panel, by contrast, waits for the first frame.
        Assert.Equal(60, world.Services.Get<CorridorClash.Engine.Platform.FrameRateSetting>().TargetFrameRate);
        Assert.True(top.Persistent);
        Assert.Same(canvas, UIManager.Canvas);
        Assert.Equal(new System.Numerics.Vector2(1080f, 1920f), UIManager.CanvasRect!.Size);
    }
}
