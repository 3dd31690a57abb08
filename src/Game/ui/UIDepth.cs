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
            var canvas = GetComponent<UiCanvas>() ?? Owner.AddComponent<UiCanvas>();
            canvas.SortOrder = Order;
            return;
        }

        var renderers = new List<ISortedRenderer>();
        Owner.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            renderer.SortingOrder = Order;
        }
    }
}
