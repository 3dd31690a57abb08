using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// One graphic of the interface as laid out for this frame, with everything inherited from above it.
/// <see cref="Rect"/> is where it is drawn; <see cref="HitRect"/> is where it catches the pointer, which leaves
/// out the squeeze of a pressed button so that a press near the edge does not flicker in and out.
/// </summary>
public readonly record struct UiDrawItem(
    SceneObject Object,
    UiGraphic Graphic,
    UiCanvas Canvas,
    UiRectangle Rect,
    UiRectangle HitRect,
    Vector2 Scale,
    float Alpha,
    bool BlocksRaycasts,
    bool Interactable,
    UiButton? Button)
{
    /// <summary>What the button on the same object looks like, taking disabling groups into account.</summary>
    public UiButtonState ButtonState =>
        Button is null ? UiButtonState.Normal : Interactable ? Button.State : UiButtonState.Disabled;

    /// <summary>Whether the pointer can hit this item at <paramref name="point"/>.</summary>
    public bool Catches(Vector2 point) => BlocksRaycasts && Graphic.RaycastTarget && HitRect.Contains(point);
}
