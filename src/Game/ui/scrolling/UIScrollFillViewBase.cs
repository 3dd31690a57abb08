namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// A recycling list that counts its data items in <see cref="ShowCount"/>, keeps at least
/// <see cref="LoadCount"/> item views, enough to cover its span plus one, and makes its content as long as the
/// pool when the views are made.
/// </summary>
public abstract class UIScrollFillViewBase : UIScrollViewBase
{
    /// <summary>The least number of item views to create.</summary>
    public int LoadCount { get; set; } = 1;

    /// <summary>Number of data items in the list.</summary>
    public int ShowCount { get; set; }

    /// <summary>Number of item views in the pool.</summary>
    public int LoadedCount { get; private set; }

    private protected override int DataCount => ShowCount;

    private protected override int PoolCount => LoadedCount;

    /// <summary>The length along the axis the pool has to cover.</summary>
    private protected abstract float PoolSpan { get; }

    // One view more than the span holds, so a view can move to the far end before a gap shows.
    private protected override int PoolSize(float step) => Math.Max(LoadCount, (int)MathF.Ceiling(PoolSpan / step) + 1);

    private protected override void OnPoolSized(int count) => LoadedCount = count;

    private protected override void OnPoolLoaded(int count) => FitContent(count);
}
