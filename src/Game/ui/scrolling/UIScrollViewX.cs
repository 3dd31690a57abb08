using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// A recycling horizontal list sized from its own width, on a <see cref="UiScrollRect"/> of the same object.
/// Like <see cref="UIScrollHorizontal"/>, but with no least pool size, the content's width left alone until
/// the list is focused, and jumps that refill the items.
/// </summary>
public sealed class UIScrollViewX : Component
{
    private readonly ScrollPool _pool = new();
    private UiScrollRect? _scroll;
    private Action<Vector2>? _onScroll;

    /// <summary>Gap between items.</summary>
    public float ItemSpace { get; set; } = 10f;

    /// <summary>Width of one item.</summary>
    public int ItemWidth { get; set; } = 100;

    /// <summary>Name of the item class (see <see cref="UIScrollItemFactory"/>).</summary>
    public string ClassName { get; set; } = "";

    /// <summary>Number of data items in the list.</summary>
    public int ShowNumber { get; set; }

    /// <summary>The pool; slot s holds data items s, s + N, s + 2N...</summary>
    public IReadOnlyList<UIScrollComponent> Items => _pool.Items;

    /// <summary>The scrolled content.</summary>
    public UiRect? Content { get; private set; }

    /// <summary>Data index held by the first item of the pooled window.</summary>
    public int CurItemID => _pool.CurItemID;

    /// <summary>Number of item views in the pool.</summary>
    private int BaseNumber => _pool.Count;

    private float Step => ItemSpace + ItemWidth;

    /// <summary>Scrolls so that item <paramref name="Index"/> is at the left edge (no upper limit) and refills the items.</summary>
    public void FixTargetItem(int Index)
    {
        if (Content is null)
        {
            return;
        }

        Content.Transform.LocalPosition = new Vector3(-Step * Math.Max(Index, 0), 0f, 0f);
        _pool.Recycle(Content, Step, ShowNumber, vertical: false, refleshItem: true);
        _pool.RefleshAll();
        StopMotion();
    }

    /// <summary>
    /// Back to the start: jumps to item 0, shows the slots below <see cref="ShowNumber"/>, hides the rest and
    /// fits the content to them.
    /// </summary>
    public void OnFocused()
    {
        FixTargetItem(0);
        _pool.ShowFirst(ShowNumber, Step, vertical: false, refill: false);
        Content?.SetWidth(Step * Math.Min(BaseNumber, ShowNumber));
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
        var own = GetComponent<UiRect>()?.Size.X ?? 0f;
        var n = (int)MathF.Ceiling(own / step) + 1;
        for (var i = 0; i < n; i++)
        {
            var item = UIScrollItemFactory.Create(ClassName);
            item.Load(Content);
            _pool.Items.Add(item);
            item.RefleshItem(i, ScrollPool.At(step * i, false), true);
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
        if (BaseNumber < ShowNumber)
        {
            _pool.Recycle(Content!, Step, ShowNumber, vertical: false, refleshItem: true);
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
