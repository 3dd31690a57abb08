using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui.Messages;

namespace CorridorClash.Game.Ui;

/// <summary>
/// A screen of the interface, opened and closed only through <see cref="UIManager"/>. The hooks come in this
/// order: <see cref="OnCreate"/> once, then <see cref="OnFocused"/>; a later showing calls <see cref="OnShow"/>
/// (only if the panel was hidden) and <see cref="OnFocused"/>; hiding calls <see cref="OnLostFocus"/> then
/// <see cref="OnHide"/>, and the panels still shown get <see cref="OnRefocused"/>; destroying calls
/// <see cref="OnLostFocus"/> (if shown) and <see cref="OnDestroy"/>. <see cref="Update"/> and
/// <see cref="FixedUpdate"/> come every frame and physics step while the panel is shown. Panels of the game
/// derive from <see cref="UIPanel"/>, which does what every panel does in these hooks.
/// </summary>
public abstract class UIBase
{
    /// <summary>Root object of the panel's copy of its template.</summary>
    public SceneObject? ThisPanel { get; protected set; }

    /// <summary>The panel's layer, set while it is created; decides its place in the stack.</summary>
    public UILayer PanelLayer { get; protected set; }

    /// <summary>Order of creation, so walks over the created panels survive panels coming and going meanwhile.</summary>
    internal long CreationSerial { get; set; }

    /// <summary>Once per frame while the panel is shown.</summary>
    public abstract void Update();

    /// <summary>Once per physics step while the panel is shown.</summary>
    public abstract void FixedUpdate();

    /// <summary>Builds the panel (its template copy and bound children); called once, with its tag.</summary>
    public abstract void OnCreate(string UITag);

    /// <summary>The panel becomes visible again after having been hidden.</summary>
    public abstract void OnShow();

    /// <summary>The panel has just been shown or shown again: its entry actions.</summary>
    public abstract void OnFocused();

    /// <summary>Another panel was hidden or destroyed while this one stays shown.</summary>
    public abstract void OnRefocused();

    /// <summary>The panel is being hidden or destroyed.</summary>
    public abstract void OnLostFocus();

    /// <summary>The panel is being hidden.</summary>
    public abstract void OnHide();

    /// <summary>The panel is being destroyed; it releases its scene object.</summary>
    public abstract void OnDestroy();

    /// <summary>Registers the panel's message listeners; called at the end of creation.</summary>
    protected abstract void ReceiveMessage();

    /// <summary>Sends <paramref name="msgKey"/> and <paramref name="msgValue"/> on the message bus under <paramref name="msgType"/>.</summary>
    public void SendMsg(string msgType, string msgKey, object? msgValue) =>
        MessageMgr.SendMessage(msgType, new MessageKeyValue(msgKey, msgValue));

    /// <summary>Adds <paramref name="receiveAct"/> as a listener of <paramref name="msgType"/> on the message bus.</summary>
    public void ReceiveMsg(string msgType, Action<MessageKeyValue> receiveAct) =>
        MessageMgr.AddMsgListener(msgType, receiveAct);

    /// <summary>
    /// Moves the panel's root object to position <paramref name="layer"/> among its siblings under the panel
    /// root (0 is drawn first, the last position on top); nothing while the panel has no object.
    /// </summary>
    public void SetUILayer(int layer) => ThisPanel?.Transform.SetSiblingIndex(layer);
}
