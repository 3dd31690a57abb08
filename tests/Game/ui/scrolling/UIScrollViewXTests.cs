/*
 * Checks UIScrollViewX, a pooled horizontal list that takes its pool size from its own view and
 * its data count from ShowNumber. Tests set ShowNumber, then focus, jump or scroll, and read the
 * placements from the ListWorld log.
 */
using System.Numerics;
using CorridorClash.Game.Ui.Scrolling;

namespace CorridorClash.Tests.Game.Ui.Scrolling;

/// <summary>A 500-unit-wide view of items 90 wide with gaps of 10: a step of 100 and a pool of six.</summary>
public sealed class UIScrollViewXTests : IDisposable
{
    private const float Step = 100f;

    private readonly ListWorld _ui = new();
    private readonly UIScrollViewX _list;

    public UIScrollViewXTests()
    {
        _list = _ui.List(new Vector2(500f, 200f), vertical: false,
            new UIScrollViewX { ItemWidth = 90, ItemSpace = 10f, ClassName = "Cell" });
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_pool_follows_the_views_own_width_and_leaves_the_content_alone()
    {
        Assert.Equal(6, _list.Items.Count);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => new ListMove(i, i, Step * i, 0f, true)), _ui.Log.Moves);
        // The content keeps the zero width ListWorld gave it; OnFocused is what sizes it.
        Assert.Equal(0f, _ui.Content.Size.X);
    }

    [Fact]
    public void Focusing_returns_to_the_start_and_shows_only_the_data_items()
    {
        _list.ShowNumber = 3;
        _ui.ScrollTo(-250f, 0f);
        _ui.Log.Clear();

        _list.OnFocused();

        Assert.Equal(Vector3.Zero, _ui.Content.Transform.LocalPosition);
        Assert.Equal([true, true, true, false, false, false], _ui.Shown(_list.Items));
        Assert.Equal(3 * Step, _ui.Content.Size.X);
        Assert.Empty(_ui.Log.Moves);
        // All six views are redrawn, including the three hidden ones.
        Assert.Equal(6, _ui.Log.Redraws);
    }

    [Fact]
    public void Jumps_refill_the_items_they_move_and_have_no_upper_limit()
    {
        _list.ShowNumber = 8;
        _list.OnFocused();
        _ui.Log.Clear();

        _list.FixTargetItem(4);

        // Item 4 itself goes to the left edge. Five items fit, so x = -400 leaves room for an item
        // 8 that does not exist, while the pool stops at 8 - 6 = 2 and holds 2 to 7.
        Assert.Equal(new Vector3(-4f * Step, 0f, 0f), _ui.Content.Transform.LocalPosition);
        Assert.Equal([new ListMove(0, 6, 600f, 0f, true), new ListMove(1, 7, 700f, 0f, true)], _ui.Log.Moves);
        Assert.Equal(2, _list.CurItemID);
    }

    [Fact]
    public void Scrolling_recycles_only_when_there_are_more_data_items_than_views()
    {
        _list.ShowNumber = 6;
        _ui.ScrollTo(-300f, 0f);
        var withoutMore = _ui.Log.Moves.Count;
        _list.ShowNumber = 12;
        _ui.ScrollTo(-301f, 0f);

        // These six are the first layout, so scrolling to -300 moved nothing.
        Assert.Equal(6, withoutMore);
        Assert.Equal(3, _list.CurItemID);
        // At -301 three whole steps have passed, so three items are recycled at once.
        Assert.Equal([6, 7, 8], _ui.Log.Moves.Skip(6).Select(m => m.Id));
    }
}
