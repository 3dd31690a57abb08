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

        Visit(owner, canvas, space, space, state, isLayerRoot: true);
    }

    private void Visit(SceneObject obj, UiCanvas canvas, UiSpace parentSpace, UiSpace parentHitSpace,
        UiInheritedState state, bool isLayerRoot)
    {
        var group = obj.GetComponent<UiGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            state = state.Through(group);
        }

        var space = parentSpace;
        var hitSpace = parentHitSpace;
        var button = obj.GetComponent<UiButton>();
        if (button is not null && !button.IsActiveAndEnabled)
        {
            button = null;
        }

        if (!isLayerRoot)
        {
            var rect = obj.GetComponent<UiRect>();
            if (rect is not null)
            {
                var squeeze = button is null ? 1f : button.ScaleFor(state.Interactable ? button.State : UiButtonState.Disabled);
                space = UiLayout.Place(rect, parentSpace, squeeze);
                hitSpace = UiLayout.Place(rect, parentHitSpace);
            }
        }

        var graphic = obj.GetComponent<UiGraphic>();
        if (graphic is not null && graphic.IsActiveAndEnabled)
        {
            Append(new UiDrawItem(obj, graphic, canvas, space.CanvasRect, hitSpace.CanvasRect, space.Scale, state.Alpha,
                state.BlocksRaycasts, state.Interactable, button));
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            // A canvas below is a layer of its own and is visited in its turn.
            if (child.ActiveInHierarchy && child.GetComponent<UiCanvas>() is null)
            {
                Visit(child, canvas, space, hitSpace, state, isLayerRoot: false);
            }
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
