using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// A recycling horizontal list, sized from the panel root's width, on a <see cref="UiScrollRect"/> of the same
/// object. It keeps just enough item views to cover that width plus one (at least <see cref="LoadCount"/>);
/// as the list scrolls, the view that left one end moves to the other and shows the data item that came in.
/// The content is kept one step wider than the pooled window, so the list scrolls one item past it and no
/// further. Items are made from the class named <see cref="ClassName"/> when the component is created.
/// </summary>
public class UIScrollHorizontal : Component
{
    private readonly ScrollPool _pool = new();
    private UiScrollRect? _scroll;
    private Action<Vector2>? _onScroll;

    /// <summary>Gap between items.</summary>
    public float ItemSpace { get; set; } = 10f;

    /// <summary>Width of one item.</summary>
    public int ItemWidth { get; set; } = 100;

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

    /// <summary>Width the pool is sized for: the panel root's.</summary>
    public virtual float Width => UIManager.CanvasRect?.Size.X ?? UiCanvas.ReferenceWidth;

    /// <summary>Whole items that fit in <see cref="Width"/>.</summary>
    public virtual int ViewCount => (int)MathF.Floor(Width / Step);

    private float Step => ItemSpace + ItemWidth;

    /// <summary>Fills the list from its start with <paramref name="showCount"/> data items.</summary>
    public void FixToFirstItem(int showCount)
    {
        ShowCount = showCount;
        _pool.CurItemID = 0;
        StopMotion();
        _pool.ShowFirst(ShowCount, Step, vertical: false, refill: true);
        if (Content is not null)
        {
            Content.SetWidth(Step * Math.Min(LoadedCount, ShowCount));
            Content.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// Scrolls so that item <paramref name="index"/> - 1 is at the left edge, as far as the list allows: never
    /// past the last full view, and never before the first item (an index of 0 or less shows the list from its
    /// start rather than a gap).
    /// </summary>
    public void FixTargetItem(int index)
    {
        if (Content is null)
        {
            return;
        }

        var top = Math.Max(ShowCount - ViewCount, 0);
        Content.Transform.LocalPosition = new Vector3(-Step * Math.Max(0, Math.Min(top, index - 1)), 0f, 0f);
        _pool.Recycle(Content, Step, ShowCount, vertical: false, refleshItem: false);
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
        LoadPool();
    }

    protected override void OnDestroy()
    {
        if (_scroll is not null && _onScroll is not null)
        {
            _scroll.ValueChanged -= _onScroll;
        }
    }

    private void LoadPool()
    {
        var step = Step;
        var n = Math.Max(LoadCount, (int)MathF.Ceiling(Width / step) + 1);
        LoadedCount = n;
        for (var i = 0; i < n; i++)
        {
            var item = UIScrollItemFactory.Create(ClassName);
            item.Load(Content!);
            _pool.Items.Add(item);
            item.RefleshItem(i, ScrollPool.At(step * i, false), true);
        }

        Content!.SetWidth(step * n);
    }

    private void OnScroll(Vector2 position)
    {
        if (LoadedCount < ShowCount)
        {
            _pool.Recycle(Content!, Step, ShowCount, vertical: false, refleshItem: true);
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
