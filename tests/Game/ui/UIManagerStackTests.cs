/*
 * Checks how UIManager orders shown panels, what hiding and destroying do to that order, and what
 * the registry answers while it is empty. UIStack runs from the top panel down, the panel root's
 * children run from the bottom up, and UITags keeps creation order with hidden panels included. A
 * failing comparison is best read with these three directions in mind.
 */
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui;

public sealed class UIManagerStackTests : IDisposable
{
    private readonly PanelWorld _ui = new PanelWorld()
        .Panels(UILayer.Low, "UIStart", "UIPlay", "UIFinishTop", "UICompleted")
        .Panels(UILayer.High, "UIRate");

    public static TheoryData<string[], string[]> Orders => new()
    {
        // The rating prompt stays above a Low panel shown after it.
        { ["UIFinishTop", "UIRate", "UICompleted"], ["UIRate", "UICompleted", "UIFinishTop"] },
        // Among equal layers the latest is on top.
        { ["UIStart", "UIPlay"], ["UIPlay", "UIStart"] },
        // Showing a shown panel again brings it to the top of its group.
        { ["UIStart", "UIPlay", "UIStart"], ["UIStart", "UIPlay"] },
        { ["UIRate", "UIStart", "UIPlay", "UIRate", "UIStart"], ["UIRate", "UIStart", "UIPlay"] },
    };

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The last row traced, top first: UIRate; then UIRate, UIStart; then UIRate, UIPlay, UIStart.
    /// Showing UIRate again changes nothing, and showing UIStart again lifts it over UIPlay but not
    /// over UIRate.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void The_stack_orders_by_layer_then_by_latest_showing(string[] shows, string[] stack)
    {
        foreach (var tag in shows)
        {
            UIManager.ShowUI(tag);
        }

        Assert.Equal(stack, UIManager.UIStack);
        Assert.Equal(stack[0], UIManager.TopUI);
        // The top panel is the panel root's last child; what is not a panel stays below them all.
        Assert.Equal(["Backdrop", .. stack.Reverse()], _ui.CanvasChildren);
        PanelInvariants.Hold();
    }

    [Fact]
    public void Hiding_takes_a_panel_out_and_the_rest_keep_their_order()
    {
        UIManager.ShowUI("UIFinishTop");
        UIManager.ShowUI("UIRate");
        UIManager.ShowUI("UICompleted");

        UIManager.HideUI("UIRate");

        Assert.Equal(["UICompleted", "UIFinishTop"], UIManager.UIStack);
        Assert.False(UIManager.IsUIActiveByTag("UIRate"));
        // Hiding keeps the panel registered, so its entry can still be read and only its object is
        // inactive.
        Assert.False(UIManager.UIs["UIRate"].ThisPanel!.ActiveSelf);
        PanelInvariants.Hold();
    }

    [Fact]
    public void Hide_all_empties_the_stack_and_a_second_one_changes_nothing()
    {
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIRate");

        UIManager.HideAll();
        // Taken between the two calls, so that the last TakeLog covers the second HideAll alone.
        var log = _ui.TakeLog();
        UIManager.HideAll();

        Assert.Empty(UIManager.UIStack);
        Assert.Equal(UIManager.NoPanel, UIManager.TopUI);
        Assert.Equal(["UIStart", "UIRate"], UIManager.UITags);
        Assert.Contains("UIStart.OnHide", log);
        Assert.Empty(_ui.TakeLog());
        PanelInvariants.Hold();
    }

    [Fact]
    public void With_nothing_created_the_top_is_none_and_no_tag_is_active()
    {
        UIManager.HideAll();
        UIManager.HideUI("UIStart");
        UIManager.DestroyUI("UIStart");

        // Spelled out instead of using UIManager.NoPanel, so a change to the constant's value
        // shows up here.
        Assert.Equal("None", UIManager.TopUI);
        // UIStart has a class and a template but was not shown, and NoSuchPanel has neither; both
        // give false and no error.
        Assert.False(UIManager.IsUIActiveByTag("UIStart"));
        Assert.False(UIManager.IsUIActiveByTag("NoSuchPanel"));
        Assert.Empty(UIManager.UITags);
        Assert.Empty(_ui.Log);
    }

    [Fact]
    public void Destroying_forgets_the_panel_and_removes_its_object()
    {
        UIManager.ShowUI("UIStart");
        UIManager.ShowUI("UIPlay");
        // Kept from before the destruction, because the tag's entry is gone afterwards. It also
        // proves later that showing the tag again makes a new object.
        var obj = UIManager.UIs["UIPlay"].ThisPanel!;

        UIManager.DestroyUI("UIPlay");
        _ui.Frame();

        Assert.Equal(["UIStart"], UIManager.UITags);
        Assert.Equal(["UIStart"], UIManager.UIStack);
        Assert.True(obj.IsDestroyed);
        Assert.DoesNotContain("UIPlay", _ui.CanvasChildren);
        PanelInvariants.Hold();

        // Shown again, the tag gets a new panel at the end of the creation order.
        UIManager.ShowUI("UIPlay");
        Assert.Equal(["UIStart", "UIPlay"], UIManager.UITags);
        Assert.NotSame(obj, UIManager.UIs["UIPlay"].ThisPanel);
    }

    [Fact]
    public void The_stored_main_tag_is_only_kept()
    {
        UIManager.MainUI = "UIPlay";

        Assert.Equal("UIPlay", UIManager.MainUI);
        // Storing the tag must not create the panel it names.
        Assert.Empty(UIManager.UITags);
    }
}
