using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui.Messages;

namespace CorridorClash.Game.Ui;

/// <summary>
/// A reusable part of a panel with named children of its own. A panel keeps its parts in
/// <see cref="UIPanel.UIComponents"/> and tells those whose <see cref="GetComponentState"/> is true when it is
/// focused and refocused.
/// </summary>
public abstract class UIComponentBase
{
    /// <summary>The part's root object.</summary>
    public SceneObject? ThisComponent { get; protected set; }

    /// <summary>The part's named children.</summary>
    public Dictionary<string, SceneObject> UIObjects { get; protected set; } = new(StringComparer.Ordinal);

    /// <summary>Whether the part is active (what <see cref="GetComponentState"/> returns, as a rule).</summary>
    public bool ComponentState { get; protected set; }

    /// <summary>Describes the part (its template, its names) before it is bound.</summary>
    protected abstract void ComponentInfor();

    /// <summary>Binds to the existing child <paramref name="CurrentComponent"/>, or creates the part under <paramref name="Parent"/>.</summary>
    public abstract void BindComponent(SceneObject Parent, bool IsCreat, SceneObject? CurrentComponent);

    /// <summary>Creates the part's objects under <paramref name="Parent"/>.</summary>
    protected abstract void CreatComponent(SceneObject Parent);

    /// <summary>Takes <paramref name="CurrentComponent"/> under <paramref name="Parent"/> as the part's objects.</summary>
    protected abstract void GetComponent(SceneObject Parent, SceneObject CurrentComponent);

    /// <summary>Tells the part which panel it belongs to.</summary>
    public abstract void BindParentUI(object ParentUI);

    /// <summary>Hands the part the data it shows.</summary>
    public abstract void SetComponent(List<object?> Data);

    public abstract void OnFocused();

    public abstract void OnRefocused();

    public abstract bool GetComponentState();

    public abstract void Update();

    public abstract void FixedUpdate();

    public abstract void ShowComponent();

    public abstract void HideComponent();

    public abstract void DestroyComponent();

    /// <summary>Registers the part's message listeners.</summary>
    protected abstract void ReceiveMessage();

    /// <inheritdoc cref="UIBase.SendMsg"/>
    public void SendMsg(string msgType, string msgKey, object? msgValue) =>
        MessageMgr.SendMessage(msgType, new MessageKeyValue(msgKey, msgValue));

    /// <inheritdoc cref="UIBase.ReceiveMsg"/>
    public void ReceiveMsg(string msgType, Action<MessageKeyValue> receiveAct) =>
        MessageMgr.AddMsgListener(msgType, receiveAct);
}
