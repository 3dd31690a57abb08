using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// A clickable node: it raises <see cref="Clicked"/> when the pointer is pressed and released on it, and
/// tracks hover and press so the renderer can show them (a tint on the image of the same object and an
/// optional squeeze of the whole node). The image or label children give it its hit area; their events
/// bubble up to it.
/// </summary>
public sealed class UiButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler
{
    /// <summary>When false the button shows its disabled tint and ignores presses and clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer is over the button or one of its children.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>True from the press until the release, wherever the pointer is meanwhile.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Multiplied into the colour of the image on the button's object, one per state.</summary>
    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(235, 235, 235);

    public Color PressedTint { get; set; } = new(190, 190, 190);

    public Color DisabledTint { get; set; } = new(170, 170, 170, 150);

    /// <summary>
    /// Scale of the node while pressed. 1 by default: the game's own press animation scales the transform, and
    /// two squeezes on top of each other look wrong.
    /// </summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>The state from the button's own switches; groups above may still disable it.</summary>
    public UiButtonState State =>
        !Interactable ? UiButtonState.Disabled
        : IsPressed && IsHovered ? UiButtonState.Pressed
        : IsHovered ? UiButtonState.Hovered
        : UiButtonState.Normal;

    /// <summary>Raised on a completed click while the button is interactable.</summary>
    public event Action? Clicked;

    /// <summary>The tint shown in <paramref name="state"/>.</summary>
    public Color TintFor(UiButtonState state) => state switch
    {
        UiButtonState.Hovered => HoverTint,
        UiButtonState.Pressed => PressedTint,
        UiButtonState.Disabled => DisabledTint,
        _ => NormalTint,
    };

    /// <summary>The squeeze applied to the whole node in <paramref name="state"/>.</summary>
    public float ScaleFor(UiButtonState state) => state == UiButtonState.Pressed ? PressedScale : 1f;

    void IPointerEnterHandler.OnPointerEnter(UiPointerEvent e) => IsHovered = true;

    void IPointerExitHandler.OnPointerExit(UiPointerEvent e) => IsHovered = false;

    void IPointerDownHandler.OnPointerDown(UiPointerEvent e) => IsPressed = Interactable;

    void IPointerUpHandler.OnPointerUp(UiPointerEvent e) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    protected internal override void OnDisable()
    {
        // A hidden button hears no exit or release; it must not come back looking pressed.
        IsHovered = false;
        IsPressed = false;
    }
}
