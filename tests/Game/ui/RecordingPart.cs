/*
 * Lets a test see which focus calls a panel passes on to its parts, and in what order. Several
 * parts can write to one list, whose entries then show the order across them. The remaining
 * overrides are empty, so only the two focus hooks leave a trace.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui;

/// <summary>A panel part that is on or off for good and logs its focus calls as "name.Hook".</summary>
internal sealed class RecordingPart : UIComponentBase
{
    private readonly string _name;
    /// <summary>
    /// Owned by the test and held by reference, so entries can be read from the caller's own list.
    /// </summary>
    private readonly List<string> _log;

    public RecordingPart(string name, bool active, List<string> log)
    {
        _name = name;
        _log = log;
        // GetComponentState returns this value, which decides whether the panel passes focus calls
        // to the part.
        ComponentState = active;
    }

    public override bool GetComponentState() => ComponentState;

    public override void OnFocused() => _log.Add($"{_name}.{nameof(OnFocused)}");

    public override void OnRefocused() => _log.Add($"{_name}.{nameof(OnRefocused)}");

    public override void BindComponent(SceneObject Parent, bool IsCreat, SceneObject? CurrentComponent)
    {
    }

    public override void BindParentUI(object ParentUI)
    {
    }

    public override void SetComponent(List<object?> Data)
    {
    }

    public override void Update()
    {
    }

    public override void FixedUpdate()
    {
    }

    public override void ShowComponent()
    {
    }

    public override void HideComponent()
    {
    }

    public override void DestroyComponent()
    {
    }

    protected override void ComponentInfor()
    {
    }

    protected override void CreatComponent(SceneObject Parent)
    {
    }

    protected override void GetComponent(SceneObject Parent, SceneObject CurrentComponent)
    {
    }

    protected override void ReceiveMessage()
    {
    }
}
