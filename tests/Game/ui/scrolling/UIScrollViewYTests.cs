/*
 * Drives a vertical scroll list through a ListWorld, whose log records view moves and redraws. A
 * test fills the list with FixToFirstItem, jumps with FixTargetItem or scrolls the content, then
 * compares the log with the positions of the pooled views. The log adds up over calls, so a test
 * that fills first clears it before the step it measures.
 */
using System.Numerics;
using CorridorClash.Game.Ui.Scrolling;

namespace CorridorClash.Tests.Game.Ui.Scrolling;

/// <summary>
/// A 500-unit-high view of items 90 high with gaps of 10: a step of 100 and a pool of six. Interface y grows
/// downwards: item i sits 100 x i below the content's top, and scrolling down moves the content to negative y.
/// </summary>
public sealed class UIScrollViewYTests : IDisposable
{
    private const float Step = 100f;

    private readonly ListWorld _ui = new();
    private readonly UIScrollViewY _list;

    public UIScrollViewYTests()
    {
        _list = _ui.List(new Vector2(400f, 500f), vertical: true,
            new UIScrollViewY { ItemHegiht = 90, ItemSpace = 10f, ClassName = "Cell" });
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Loading_places_the_pool_down_the_content_without_filling_it()
    {
        Assert.Equal(6, _list.LoadedCount);
        Assert.Empty(_ui.Log.Moves);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => Step * i), _list.Items.Select(i => i.YPosition));
        Assert.Equal(6 * Step, _ui.Content.Size.Y);
    }

    [Fact]
    public void Filling_from_the_top_sizes_the_content_and_refills_the_shown_slots()
    {
        _list.FixToFirstItem(4);

        Assert.Equal(Enumerable.Range(0, 4).Select(i => new ListMove(i, i, 0f, Step * i, true)), _ui.Log.Moves);
        // Four items leave the last two of the six pooled views hidden, and the content shrinks to
        // 4 x 100 = 400.
        Assert.Equal([true, true, true, true, false, false], _ui.Shown(_list.Items));
        Assert.Equal(4 * Step, _ui.Content.Size.Y);
    }

    [Fact]
    public void Jumping_to_item_three_puts_it_at_the_top_of_the_view()
    {
        _list.FixToFirstItem(10);
        _ui.Log.Clear();

        _list.FixTargetItem(3);

        Assert.Equal(new Vector3(0f, -3f * Step, 0f), _ui.Content.Transform.LocalPosition);
        // At offset 300 the pool must cover items 3 to 8, so the views that held 0, 1 and 2 are
        // reused for 6, 7 and 8 while 3 to 5 stay put.
        Assert.Equal([new ListMove(0, 6, 0f, 600f, false), new ListMove(1, 7, 0f, 700f, false), new ListMove(2, 8, 0f, 800f, false)],
            _ui.Log.Moves);
        var third = _list.Items.Single(i => i.ItemID == 3);
        // Item 3 lies at 300 in the content, which now stands at -300: the sum 0 is the view's top
        // edge.
        Assert.Equal(0f, third.YPosition + _ui.Content.AnchoredPosition.Y);
        Assert.Equal(6, _ui.Log.Redraws);
    }

    [Fact]
    public void Scrolling_back_up_sends_the_bottom_views_to_the_top()
    {
        _list.FixToFirstItem(10);
        _ui.ScrollTo(0f, -3f * Step);
        _ui.Log.Clear();

        _ui.ScrollTo(0f, 0f);

        // The order matters: the lowest view goes first, so item 8's view takes item 2, then 7's
        // takes 1 and 6's takes 0.
        Assert.Equal([new ListMove(2, 2, 0f, 200f, true), new ListMove(1, 1, 0f, 100f, true), new ListMove(0, 0, 0f, 0f, true)],
            _ui.Log.Moves);
        Assert.Equal(6 * Step, _ui.Content.Size.Y);
    }

    [Fact]
    public void Every_pooled_item_is_updated_each_frame()
    {
        _ui.Frame();
        _ui.Frame();

        Assert.All(_list.Items, i => Assert.Equal(2, ((CellItem)i).Updates));
    }
}
