/*
 * Passes its lifecycle, focus and frame hooks to PanelWorld.Heard, which logs the call and then
 * runs the action a test has hung on it. That action runs inside the hook, so a test can call
 * UIManager again while an outer manager call is still going on.
 */
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui;

/// <summary>A panel that binds only "Root" and reports every hook to its <see cref="PanelWorld"/>.</summary>
internal sealed class RecordingPanel : UIPanel
{
    private readonly UILayer _layer;
    private readonly PanelWorld _world;

    public RecordingPanel(UILayer layer, PanelWorld world)
    {
        _layer = layer;
        _world = world;
    }

    public override IReadOnlyList<string> ChildNames => ["Root"];

    protected override UILayer Layer => _layer;

    public override void OnCreate(string UITag)
    {
        base.OnCreate(UITag);
        _world.Heard(UITag, nameof(OnCreate));
    }

    public override void OnShow()
    {
        base.OnShow();
        _world.Heard(Tag, nameof(OnShow));
    }

    public override void OnFocused()
    {
        // Reported before the base call, unlike OnShow or OnHide, so an action hung on this hook
        // runs before the base class does its own focus work.
        _world.Heard(Tag, nameof(OnFocused));
        base.OnFocused();
    }

    public override void OnRefocused()
    {
        _world.Heard(Tag, nameof(OnRefocused));
        base.OnRefocused();
    }

    public override void OnLostFocus() => _world.Heard(Tag, nameof(OnLostFocus));

    public override void OnHide()
    {
        base.OnHide();
        _world.Heard(Tag, nameof(OnHide));
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _world.Heard(Tag, nameof(OnDestroy));
    }

    public override void Update() => _world.Heard(Tag, nameof(Update));

    public override void FixedUpdate() => _world.Heard(Tag, nameof(FixedUpdate));

    protected override void BindUIObjects() => Root = Child("Root");
}
