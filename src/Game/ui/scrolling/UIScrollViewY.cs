using System.Numerics;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// A recycling vertical list sized from its own height, on a <see cref="UiScrollRect"/> of the same object.
/// Data item i sits step x i below the content's top; interface y grows downwards, so scrolling down the list
/// moves the content to negative y, and a view recycled back to the top moves up by step x N. Every pooled
/// item is updated each frame.
/// </summary>
public sealed class UIScrollViewY : UIScrollFillViewBase
{
    /// <summary>Height of one item.</summary>
    public int ItemHegiht { get; set; } = 100;

    private protected override bool Vertical => true;

    private protected override float PoolSpan => GetComponent<UiRect>()?.Size.Y ?? 0f;

    private protected override float ItemLength => ItemHegiht;

    /// <summary>Fills the list from its top with <paramref name="showCount"/> data items.</summary>
    public void FixToFirstItem(int showCount)
    {
        ShowCount = showCount;
        Pool.CurItemID = 0;
        StopMotion();
        if (Content is not null)
        {
            FitContent(Math.Min(LoadedCount, ShowCount));
            Content.Transform.LocalPosition = Vector3.Zero;
        }

        Pool.ShowFirst(ShowCount, Step, vertical: true, refill: true);
    }

    /// <summary>Scrolls so that item <paramref name="Index"/> is at the top (no lower limit on the list's end).</summary>
    public void FixTargetItem(int Index) => JumpTo(Math.Max(Index, 0), refleshItem: false);

    protected override void Update()
    {
        var items = Pool.Items;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Update();
        }
    }

    // The views are placed but not told a data item until the list is filled.
    private protected override void PlaceNewItem(UIScrollComponent item, int index, Vector3 position) =>
        item.InitPosition(position);
}
