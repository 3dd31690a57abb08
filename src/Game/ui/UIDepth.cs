using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui;

/// <summary>
/// Puts a subtree in its place among the drawing layers when its object is created. With <see cref="IsUI"/>,
/// the node becomes (or already is) an interface layer of its own with sort order <see cref="Order"/>; such a
/// layer hit-tests itself, so its buttons keep working. Without it, every sorted renderer on the active objects
/// of the subtree gets that order.
/// </summary>
public sealed class UIDepth : Component
{
    /// <summary>The sorting order to give.</summary>
    public int Order { get; set; }

    /// <summary>Whether the subtree is interface (a nested layer) rather than effects.</summary>
    public bool IsUI { get; set; }

    protected override void Awake()
    {
        if (IsUI)
        {
            var canvas = GetComponent<UiCanvas>() ?? GameCanvas.AddTo(Owner);
            canvas.SortOrder = Order;
            return;
        }

        SetOrder(Owner);
    }

    // Walked by each object's own switch: while a tree is being switched on, the children are not yet active
    // in the hierarchy when this runs, but they are about to be.
    private void SetOrder(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ISortedRenderer renderer)
            {
                renderer.SortingOrder = Order;
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            if (child.Owner.ActiveSelf)
            {
                SetOrder(child.Owner);
            }
        }
    }
}
