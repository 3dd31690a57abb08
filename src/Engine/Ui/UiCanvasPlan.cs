using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// The nodes a layout of one canvas visits, parents before children and earlier siblings first, each with its
/// interface parts looked up. Which nodes are visited and what parts they carry change only with the scene's
/// shape, so the list is made again only when <see cref="World.SceneVersion"/> moved on; whether a part is
/// switched on, and every size, place and fade, is still read at each layout.
/// </summary>
internal sealed class UiCanvasPlan
{
    private readonly List<Node> _nodes = new();
    private long _madeAt = -1;

    /// <summary>The nodes of <paramref name="canvas"/>'s layer as the scene stands; the first is the canvas's own object.</summary>
    public IReadOnlyList<Node> For(UiCanvas canvas)
    {
        var version = canvas.World.SceneVersion;
        if (version != _madeAt)
        {
            _nodes.Clear();
            Add(canvas.Owner, parent: -1);
            _madeAt = version;
        }

        return _nodes;
    }

    private void Add(SceneObject obj, int parent)
    {
        var index = _nodes.Count;
        _nodes.Add(new Node(obj.GetComponent<UiGroup>(), obj.GetComponent<UiButton>(), obj.GetComponent<UiRect>(),
            obj.GetComponent<UiGraphic>(), obj, parent));
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            // A canvas below is a layer of its own and is visited in its turn.
            if (child.ActiveInHierarchy && child.GetComponent<UiCanvas>() is null)
            {
                Add(child, index);
            }
        }
    }

    /// <summary>One visited node: its parts (null where it has none) and the index of its parent in the plan.</summary>
    public readonly record struct Node(UiGroup? Group, UiButton? Button, UiRect? Rect, UiGraphic? Graphic, SceneObject Object, int Parent);
}
