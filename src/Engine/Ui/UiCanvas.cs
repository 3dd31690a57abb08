using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// A drawing layer of the interface. A canvas with no canvas above it lays its interface out on a reference
/// canvas of <see cref="ReferenceSize"/> units, which the host fits into the window; a canvas inside another one
/// is laid out by its own <see cref="UiRect"/> but drawn and hit-tested as a layer of its own. Layers are ordered
/// by <see cref="SortOrder"/> (higher on top; equal orders keep the order in which the canvases first came
/// alive), and inside a layer later siblings draw over earlier ones.
/// </summary>
public sealed class UiCanvas : Component
{
    private int _sortOrder;
    private UiCanvasRegistry? _registry;

    /// <summary>
    /// The size, in reference units, every layout on this canvas is made for. Whoever builds the canvas sets it:
    /// the engine has no screen of its own in mind, so it stays zero until then. A canvas inside another one
    /// takes its frame from its parent and ignores it.
    /// </summary>
    public Vector2 ReferenceSize { get; set; }

    /// <summary>
    /// The part of the canvas that is certain to be visible. The host letterboxes the reference canvas into
    /// the window, so that is all of it; panels that keep clear of notches lay out against this.
    /// </summary>
    public UiRectangle SafeArea => new(0f, 0f, ReferenceSize.X, ReferenceSize.Y);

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

    /// <summary>The nodes a layout of this layer visits, kept while the scene's shape stays the same.</summary>
    internal UiCanvasPlan Plan { get; } = new();

    /// <summary>Order of first activation, the tie-break between equal sort orders.</summary>
    internal long Sequence { get; set; } = -1;

    /// <summary>This canvas's rectangle on the reference canvas.</summary>
    public UiRectangle CanvasRect => UiLayout.Resolve(Owner).CanvasRect;

    /// <summary>
    /// The canvas whose reference size lays <paramref name="obj"/> out: the outermost canvas on the way up from
    /// it, itself included; null when it lies on no canvas.
    /// </summary>
    public static UiCanvas? RootOf(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        UiCanvas? root = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<UiCanvas>() is { } canvas)
            {
                root = canvas;
            }
        }

        return root;
    }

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
