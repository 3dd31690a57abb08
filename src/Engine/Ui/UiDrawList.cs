using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// The interface of a world flattened into drawing order: canvases by sort order, then each canvas's tree
/// depth first with parents before children and earlier siblings before later ones. Drawing walks it
/// forwards; hit-testing walks it backwards, so both always agree on what is on top. Rebuilding reuses its
/// storage, so a steady interface costs no allocation per frame.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawItem[] _items = new UiDrawItem[64];

    // What each node of the canvas being laid out hands down to its children, by its index in the plan.
    private (UiSpace Space, UiSpace HitSpace, UiInheritedState State)[] _frames = new (UiSpace, UiSpace, UiInheritedState)[64];

    /// <summary>Number of graphics laid out by the last <see cref="Build"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The graphic at <paramref name="index"/> in drawing order (0 is drawn first).</summary>
    public ref readonly UiDrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return ref _items[index];
        }
    }

    /// <summary>Lays out every live canvas of <paramref name="world"/> as it stands now.</summary>
    public void Build(World world)
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        var canvases = world.UiEvents.Canvases.InDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            AddCanvas(canvases[i]);
        }
    }

    /// <summary>The top-most item that catches <paramref name="point"/>, or -1.</summary>
    public int Raycast(Vector2 point)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            if (_items[i].Catches(point))
            {
                return i;
            }
        }

        return -1;
    }

    private void AddCanvas(UiCanvas canvas)
    {
        var owner = canvas.Owner;
        var space = UiSpace.Of(canvas);
        var state = new UiInheritedState(1f, true, true);
        var parent = owner.Transform.Parent;
        if (parent is not null && HasCanvasAbove(parent))
        {
            // A nested layer is placed, faded and disabled by what lies above it, like any other node.
            space = UiLayout.Resolve(parent.Owner);
            var rect = owner.GetComponent<UiRect>();
            if (rect is not null)
            {
                space = UiLayout.Place(rect, space);
            }

            state = InheritedAbove(parent);
        }

        Visit(canvas, space, state);
    }

    // Each node is placed in its parent's frame, faded and disabled by the groups above it, and its graphic
    // drawn after its parent's and before its children's.
    private void Visit(UiCanvas canvas, UiSpace rootSpace, UiInheritedState rootState)
    {
        var nodes = canvas.Plan.For(canvas);
        if (_frames.Length < nodes.Count)
        {
            Array.Resize(ref _frames, Math.Max(nodes.Count, _frames.Length * 2));
        }

        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var (parentSpace, parentHitSpace, state) = node.Parent < 0 ? (rootSpace, rootSpace, rootState) : _frames[node.Parent];
            var group = node.Group;
            if (group is not null && group.IsActiveAndEnabled)
            {
                state = state.Through(group);
            }

            var space = parentSpace;
            var hitSpace = parentHitSpace;
            var button = node.Button;
            if (button is not null && !button.IsActiveAndEnabled)
            {
                button = null;
            }

            // The layer's own object is placed by the canvas, not by its rectangle.
            if (node.Parent >= 0 && node.Rect is { } rect)
            {
                var squeeze = button is null ? 1f : button.ScaleFor(state.Interactable ? button.State : UiButtonState.Disabled);
                space = UiLayout.Place(rect, parentSpace, squeeze);
                hitSpace = UiLayout.Place(rect, parentHitSpace);
            }

            var graphic = node.Graphic;
            if (graphic is not null && graphic.IsActiveAndEnabled)
            {
                Append(new UiDrawItem(node.Object, graphic, canvas, space.CanvasRect, hitSpace.CanvasRect, space.Scale, state.Alpha,
                    state.BlocksRaycasts, state.Interactable, button));
            }

            _frames[i] = (space, hitSpace, state);
        }
    }

    private void Append(in UiDrawItem item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = item;
    }

    private static bool HasCanvasAbove(Transform start)
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<UiCanvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static UiInheritedState InheritedAbove(Transform start)
    {
        var state = new UiInheritedState(1f, true, true);
        for (var t = start; t is not null; t = t.Parent)
        {
            var group = t.Owner.GetComponent<UiGroup>();
            if (group is not null && group.IsActiveAndEnabled)
            {
                state = state.Through(group);
            }
        }

        return state;
    }
}
