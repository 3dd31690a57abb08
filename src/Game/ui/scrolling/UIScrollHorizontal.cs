using System.Numerics;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// A recycling horizontal list, sized from the panel root's width, on a <see cref="UiScrollRect"/> of the same
/// object. It keeps just enough item views to cover that width plus one (at least <see cref="UIScrollFillViewBase.LoadCount"/>);
/// as the list scrolls, the view that left one end moves to the other and shows the data item that came in.
/// The content is kept one step wider than the pooled window, so the list scrolls one item past it and no
/// further. Items are made from the class named <see cref="UIScrollViewBase.ClassName"/> when the component
/// is created.
/// </summary>
public class UIScrollHorizontal : UIScrollFillViewBase
{
    /// <summary>Width of one item.</summary>
    public int ItemWidth { get; set; } = 100;

    /// <summary>Width the pool is sized for: the panel root's, else that of the canvas the list lies on.</summary>
    public virtual float Width => UIManager.CanvasRect?.Size.X ?? UiCanvas.RootOf(Owner)?.ReferenceSize.X ?? 0f;

    /// <summary>Whole items that fit in <see cref="Width"/>.</summary>
    public virtual int ViewCount => (int)MathF.Floor(Width / Step);

    private protected override bool Vertical => false;

    private protected override float PoolSpan => Width;

    private protected override float ItemLength => ItemWidth;

    /// <summary>Fills the list from its start with <paramref name="showCount"/> data items.</summary>
    public void FixToFirstItem(int showCount)
    {
        ShowCount = showCount;
        Pool.CurItemID = 0;
        StopMotion();
        Pool.ShowFirst(ShowCount, Step, vertical: false, refill: true);
        FitContent(Math.Min(LoadedCount, ShowCount));
        if (Content is not null)
        {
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
        var top = Math.Max(ShowCount - ViewCount, 0);
        JumpTo(Math.Max(0, Math.Min(top, index - 1)), refleshItem: false);
    }
}
