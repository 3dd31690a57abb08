using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// A recycling vertical list sized from its own height, on a <see cref="UiScrollRect"/> of the same object.
/// Data item i sits step x i below the content's top; interface y grows downwards, so scrolling down the list
/// moves the content to negative y, and a view recycled back to the top moves up by step x N. Every pooled
/// item is updated each frame.
/// </summary>
public sealed class UIScrollViewY : Component
{
    private readonly ScrollPool _pool = new();
    private UiScrollRect? _scroll;
    private Action<Vector2>? _onScroll;

    /// <summary>Gap between items.</summary>
    public float ItemSpace { get; set; } = 10f;

    /// <summary>Height of one item.</summary>
    public int ItemHegiht { get; set; } = 100;

    /// <summary>The least number of item views to create.</summary>
    public int LoadCount { get; set; } = 1;

    /// <summary>Name of the item class (see <see cref="UIScrollItemFactory"/>).</summary>
    public string ClassName { get; set; } = "";

    /// <summary>Number of data items in the list.</summary>
    public int ShowCount { get; set; }

    /// <summary>Number of item views in the pool.</summary>
    public int LoadedCount { get; private set; }

    /// <summary>The pool; slot s holds data items s, s + N, s + 2N...</summary>
    public IReadOnlyList<UIScrollComponent> Items => _pool.Items;

    /// <summary>The scrolled content.</summary>
    public UiRect? Content { get; private set; }

    /// <summary>Data index held by the first item of the pooled window.</summary>
    public int CurItemID => _pool.CurItemID;

    private float Step => ItemSpace + ItemHegiht;

    /// <summary>Fills the list from its top with <paramref name="showCount"/> data items.</summary>
    public void FixToFirstItem(int showCount)
    {
        ShowCount = showCount;
        _pool.CurItemID = 0;
        StopMotion();
        if (Content is not null)
        {
            Content.SetHeight(Step * Math.Min(LoadedCount, ShowCount));
            Content.Transform.LocalPosition = Vector3.Zero;
        }

        _pool.ShowFirst(ShowCount, Step, vertical: true, refill: true);
    }

    /// <summary>Scrolls so that item <paramref name="Index"/> is at the top (no lower limit on the list's end).</summary>
    public void FixTargetItem(int Index)
    {
        if (Content is null)
        {
            return;
        }

        Content.Transform.LocalPosition = new Vector3(0f, -Step * Math.Max(Index, 0), 0f);
        _pool.Recycle(Content, Step, ShowCount, vertical: true, refleshItem: false);
        _pool.RefleshAll();
        StopMotion();
    }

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
        var own = GetComponent<UiRect>()?.Size.Y ?? 0f;
        var n = Math.Max(LoadCount, (int)MathF.Ceiling(own / step) + 1);
        LoadedCount = n;
        for (var i = 0; i < n; i++)
        {
            var item = UIScrollItemFactory.Create(ClassName);
            item.Load(Content);
            _pool.Items.Add(item);
            item.InitPosition(ScrollPool.At(step * i, true));
        }

        Content.SetHeight(step * n);
    }

    protected override void Update()
    {
        var items = _pool.Items;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Update();
        }
    }

    protected override void OnDestroy()
    {
        if (_scroll is not null && _onScroll is not null)
        {
            _scroll.ValueChanged -= _onScroll;
        }
    }

    private void OnScroll(Vector2 position)
    {
        if (LoadedCount < ShowCount)
        {
            _pool.Recycle(Content!, Step, ShowCount, vertical: true, refleshItem: true);
        }
    }

    private void StopMotion()
    {
        if (_scroll is not null)
        {
            _scroll.Velocity = Vector2.Zero;
        }
    }
}
