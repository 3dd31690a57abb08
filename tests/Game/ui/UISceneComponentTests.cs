/*
 * Checks UI scene components by attaching them to bare scene objects in a World built anew for
 * each test. The results are read from static members, such as the mask count and the prefab
 * manager's instance, or from what a component did to its own node and children. Two tests build
 * their objects under an inactive parent and switch it on last, so the component becomes active
 * with its children in place.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui;

/// <summary>The mask counter, the holder of placed panels and the depth setter.</summary>
public sealed class UISceneComponentTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_cancel_without_a_request_leaves_the_count_at_zero_and_the_mask_off()
    {
        var mask = AddMask();

        UIMaskManager.CancelMask();

        Assert.Equal(0, UIMaskManager.MaskRequestTime);
        Assert.False(mask.ActiveSelf);
    }

    [Fact]
    public void Two_requests_need_two_cancels_and_a_forced_cancel_ends_them_all()
    {
        var mask = AddMask();

        UIMaskManager.RequestMask();
        UIMaskManager.RequestMask();
        UIMaskManager.CancelMask();
        // The count goes 1, 2, then 1 after the first cancel, so the mask must still show here;
        // only the next cancel brings it to 0.
        var onAfterOneCancel = mask.ActiveSelf;
        UIMaskManager.CancelMask();
        var offAfterTwo = !mask.ActiveSelf;
        UIMaskManager.RequestMask();
        UIMaskManager.RequestMask();
        UIMaskManager.ForceCancelMask();

        Assert.True(onAfterOneCancel);
        Assert.True(offAfterTwo);
        Assert.False(mask.ActiveSelf);
        Assert.Equal(0, UIMaskManager.MaskRequestTime);
        Assert.Same(mask, UIMaskManager.StaticMaskObj);
    }

    [Fact]
    public void Placed_panels_are_held_by_name_and_each_can_be_taken_once()
    {
        var holder = _world.CreateObject("Prefabs");
        // Kept off until both panels and the manager exist, so the manager first becomes active
        // with its children present.
        holder.SetActive(false);
        var start = _world.CreateObject("UIStart", holder.Transform);
        // Off by its own flag, which lets the later ActiveSelf check prove that taking a panel
        // switches it on.
        start.SetActive(false);
        _world.CreateObject("UIPlay", holder.Transform);
        var manager = holder.AddComponent<UIPrefabMgr>();
        holder.SetActive(true);

        var taken = manager.UseUIPrefabByTag("UIStart");

        Assert.Same(manager, UIPrefabMgr.Instacne);
        Assert.Same(start, taken);
        Assert.True(start.ActiveSelf);
        Assert.False(manager.ContainUITag("UIStart"));
        Assert.True(manager.ContainUITag("UIPlay"));
        Assert.Null(manager.UseUIPrefabByTag("UIStart"));
    }

    [Fact]
    public void An_interface_depth_makes_its_node_a_sorted_layer()
    {
        var canvas = _world.CreateObject("Canvas");
        GameCanvas.AddTo(canvas);
        var popup = _world.CreateObject("Popup", canvas.Transform);

        // Popup gets no UiCanvas from the test, so the one found below with sort order 7 comes
        // from UIDepth.
        popup.AddComponent(new UIDepth { Order = 7, IsUI = true });

        Assert.Equal(7, popup.GetComponent<UiCanvas>()!.SortOrder);
        Assert.Contains(popup.GetComponent<UiCanvas>()!, _world.UiEvents.Canvases.InDrawOrder);
    }

    [Fact]
    public void An_effect_depth_orders_the_sorted_renderers_of_its_active_objects()
    {
        var effect = _world.CreateObject("Effect");
        effect.SetActive(false);
        var shown = _world.CreateObject("Sparks", effect.Transform).AddComponent<SortedStub>();
        var hidden = _world.CreateObject("Smoke", effect.Transform);
        // Smoke has its own flag off and stays inactive when Effect is switched on, so its order
        // keeps the default 0 while Sparks gets 12.
        hidden.SetActive(false);
        var hiddenStub = hidden.AddComponent<SortedStub>();
        effect.AddComponent(new UIDepth { Order = 12 });

        effect.SetActive(true);

        Assert.Equal(12, shown.SortingOrder);
        Assert.Equal(0, hiddenStub.SortingOrder);
    }

    private SceneObject AddMask()
    {
        var mask = _world.CreateObject("Mask");
        // The manager sits on a separate object, so switching the mask off does not switch off the
        // manager as well.
        _world.CreateObject("Masks").AddComponent(new UIMaskManager { MaskObj = mask });
        return mask;
    }

    private sealed class SortedStub : Component, ISortedRenderer
    {
        public int SortingOrder { get; set; }
    }
}
