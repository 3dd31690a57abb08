using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Widgets;

/// <summary>
/// The pointer callbacks of one object: how panels hear their buttons. Each slot holds at most one callback
/// (assigning replaces it) and is called with this component's own object; an empty slot is skipped.
/// </summary>
public sealed class UIEventManager : Component, IPointerClickHandler, IPointerEnterHandler, IPointerUpHandler,
    IPointerDownHandler
{
    /// <summary>A completed click: press and release on the object.</summary>
    public Action<SceneObject>? OnClick { get; set; }

    /// <summary>The pointer came over the object.</summary>
    public Action<SceneObject>? OnEnter { get; set; }

    /// <summary>The pointer was released after pressing the object.</summary>
    public Action<SceneObject>? OnUp { get; set; }

    /// <summary>The pointer was pressed on the object.</summary>
    public Action<SceneObject>? OnDown { get; set; }

    /// <summary>The component already on <paramref name="Go"/>, or a new one attached to it.</summary>
    public static UIEventManager Get(SceneObject Go) => Go.GetComponent<UIEventManager>() ?? Go.AddComponent<UIEventManager>();

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e) => OnClick?.Invoke(Owner);

    void IPointerEnterHandler.OnPointerEnter(UiPointerEvent e) => OnEnter?.Invoke(Owner);

    void IPointerUpHandler.OnPointerUp(UiPointerEvent e) => OnUp?.Invoke(Owner);

    void IPointerDownHandler.OnPointerDown(UiPointerEvent e) => OnDown?.Invoke(Owner);
}
