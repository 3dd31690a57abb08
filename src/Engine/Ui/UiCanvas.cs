using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// A drawing layer of the interface. A canvas with no canvas above it fills the reference canvas of
/// <see cref="ReferenceWidth"/> x <see cref="ReferenceHeight"/> units; a canvas inside another one is laid out
/// by its own <see cref="UiRect"/> but drawn and hit-tested as a layer of its own. Layers are ordered by
/// <see cref="SortOrder"/> (higher on top; equal orders keep the order in which the canvases first came
/// alive), and inside a layer later siblings draw over earlier ones.
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>Width of the reference canvas, in reference units.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Height of the reference canvas, in reference units.</summary>
    public const float ReferenceHeight = 1920f;

    private int _sortOrder;
    private UiCanvasRegistry? _registry;

    /// <summary>The size every layout is made for.</summary>
    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>
    /// The part of the canvas that is certain to be visible. The host letterboxes the reference canvas into
    /// the window, so that is all of it; panels that keep clear of notches lay out against this.
    /// </summary>
    public static UiRectangle SafeArea => new(0f, 0f, ReferenceWidth, ReferenceHeight);

    /// <summary>Layer order among all canvases: higher draws on top and is hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
            {
                return;
            }

            _sortOrder = value;
            _registry?.MarkUnsorted();
        }
    }

    /// <summary>Order of first activation, the tie-break between equal sort orders.</summary>
    internal long Sequence { get; set; } = -1;

    /// <summary>This canvas's rectangle on the reference canvas.</summary>
    public UiRectangle CanvasRect => UiLayout.Resolve(Owner).CanvasRect;

    protected internal override void OnEnable()
    {
        _registry = World.UiEvents.Canvases;
        _registry.Add(this);
    }

    protected internal override void OnDisable()
    {
        _registry?.Remove(this);
    }
}
