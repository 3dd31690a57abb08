using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// What the recycling lists have in common: the pool of item views on the content of a <see cref="UiScrollRect"/>
/// of the same object, filled once when the component wakes, and the recycling of views as the list scrolls.
/// A list names its axis, its item length along it, its data count and how large a pool it wants; the rest of
/// the rules live in <see cref="ScrollPool"/>, so the lists only differ where their behaviour does.
/// </summary>
public abstract class UIScrollViewBase : Component
{
    private UiScrollRect? _scroll;
    private Action<Vector2>? _onScroll;

    /// <summary>Gap between items.</summary>
    public float ItemSpace { get; set; } = 10f;

    /// <summary>Name of the item class (see <see cref="UIScrollItemFactory"/>).</summary>
    public string ClassName { get; set; } = "";

    /// <summary>The pool; slot s holds data items s, s + N, s + 2N...</summary>
    public IReadOnlyList<UIScrollComponent> Items => Pool.Items;

    /// <summary>The scrolled content.</summary>
    public UiRect? Content { get; private set; }

    /// <summary>Data index held by the first item of the pooled window.</summary>
    public int CurItemID => Pool.CurItemID;

    /// <summary>The item views and the window of data items they hold.</summary>
    private protected ScrollPool Pool { get; } = new();

    /// <summary>Whether the list runs downwards rather than to the right.</summary>
    private protected abstract bool Vertical { get; }

    /// <summary>Length of one item along the axis.</summary>
    private protected abstract float ItemLength { get; }

    /// <summary>Number of data items in the list.</summary>
    private protected abstract int DataCount { get; }

    /// <summary>Number of item views in the pool.</summary>
    private protected abstract int PoolCount { get; }

    /// <summary>Distance from one item to the next along the axis.</summary>
    private protected float Step => ItemSpace + ItemLength;

    protected override void Awake()
    {
        _scroll = GetComponent<UiScrollRect>();
        Content = _scroll?.Content;
        if (_scroll is null || Content is null)
        {
            throw new UIPanelException($"The list '{Name}' needs a scrolling view with a content node on the same object.");
        }

        _onScroll = OnScroll;
        _scroll.ValueChanged += _onScroll;
        var step = Step;
        var n = PoolSize(step);
        OnPoolSized(n);
        for (var i = 0; i < n; i++)
        {
            var item = UIScrollItemFactory.Create(ClassName);
            item.Load(Content);
            Pool.Items.Add(item);
            PlaceNewItem(item, i, ScrollPool.At(step * i, Vertical));
        }

        OnPoolLoaded(n);
    }

    protected override void OnDestroy()
    {
        if (_scroll is not null && _onScroll is not null)
        {
            _scroll.ValueChanged -= _onScroll;
        }
    }

    /// <summary>How many item views to make, given the distance from one item to the next.</summary>
    private protected abstract int PoolSize(float step);

    /// <summary>Called with the pool size before the views are made, for a list that records it.</summary>
    private protected virtual void OnPoolSized(int count)
    {
    }

    /// <summary>Puts a new view at its first place; by default it is also told its data item.</summary>
    private protected virtual void PlaceNewItem(UIScrollComponent item, int index, Vector3 position) =>
        item.RefleshItem(index, position, true);

    /// <summary>Called once all views are made, for a list that fits its content to them.</summary>
    private protected virtual void OnPoolLoaded(int count)
    {
    }

    /// <summary>Makes the content as long as <paramref name="items"/> items along the axis.</summary>
    private protected void FitContent(int items)
    {
        if (Content is not null)
        {
            ScrollPool.SetLength(Content, Step * items, Vertical);
        }
    }

    /// <summary>
    /// Moves the content so that data item <paramref name="index"/> is at the start edge, moves the window to
    /// match and refreshes every view.
    /// </summary>
    private protected void JumpTo(int index, bool refleshItem)
    {
        if (Content is null)
        {
            return;
        }

        Content.Transform.LocalPosition = ScrollPool.At(-Step * index, Vertical);
        Pool.Recycle(Content, Step, DataCount, Vertical, refleshItem);
        Pool.RefleshAll();
        StopMotion();
    }

    /// <summary>Stops the scroll's own motion, so a jump is not carried on by the fling before it.</summary>
    private protected void StopMotion()
    {
        if (_scroll is not null)
        {
            _scroll.Velocity = Vector2.Zero;
        }
    }

    private void OnScroll(Vector2 position)
    {
        // With at least one view per data item there is nothing to recycle.
        if (PoolCount < DataCount)
        {
            Pool.Recycle(Content!, Step, DataCount, Vertical, refleshItem: true);
        }
    }
}
