using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// A recycling horizontal list sized from its own width, on a <see cref="UiScrollRect"/> of the same object.
/// Like <see cref="UIScrollHorizontal"/>, but with no least pool size, the content's width left alone until
/// the list is focused, and jumps that refill the items.
/// </summary>
public sealed class UIScrollViewX : UIScrollViewBase
{
    /// <summary>Width of one item.</summary>
    public int ItemWidth { get; set; } = 100;

    /// <summary>Number of data items in the list.</summary>
    public int ShowNumber { get; set; }

    private protected override bool Vertical => false;

    private protected override float ItemLength => ItemWidth;

    private protected override int DataCount => ShowNumber;

    private protected override int PoolCount => BaseNumber;

    /// <summary>Number of item views in the pool.</summary>
    private int BaseNumber => Pool.Count;

    /// <summary>Scrolls so that item <paramref name="Index"/> is at the left edge (no upper limit) and refills the items.</summary>
    public void FixTargetItem(int Index) => JumpTo(Math.Max(Index, 0), refleshItem: true);

    /// <summary>
    /// Back to the start: jumps to item 0, shows the slots below <see cref="ShowNumber"/>, hides the rest and
    /// fits the content to them.
    /// </summary>
    public void OnFocused()
    {
        FixTargetItem(0);
        Pool.ShowFirst(ShowNumber, Step, vertical: false, refill: false);
        FitContent(Math.Min(BaseNumber, ShowNumber));
    }

    private protected override int PoolSize(float step) =>
        (int)MathF.Ceiling((GetComponent<UiRect>()?.Size.X ?? 0f) / step) + 1;
}
