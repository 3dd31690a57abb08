/*
 * Checks how UIScrollHorizontal reuses a small pool of item views for a longer list. ListWorld
 * builds the view and logs each placement as slot, data index and position, and most tests fill
 * the list with FixToFirstItem, clear the log, scroll or jump, then compare the moves. CurItemID
 * is the data index of the first pooled item, so the pool covers that index and the five after it.
 * The content's width is checked too, because it grows and shrinks as that window moves.
 */
using System.Numerics;
using CorridorClash.Game.Ui.Scrolling;

namespace CorridorClash.Tests.Game.Ui.Scrolling;

/// <summary>
/// Items 230 wide with gaps of 10: a step of 240, so the panel root's 1080 units hold 4.5 items, four whole
/// ones, and the pool has six views.
/// </summary>
public sealed class UIScrollHorizontalTests : IDisposable
{
    private const float Step = 240f;

    private readonly ListWorld _ui = new();
    private readonly UIScrollHorizontal _list;

    public UIScrollHorizontalTests()
    {
        _list = _ui.List(new Vector2(1080f, 300f), vertical: false,
            new UIScrollHorizontal { ItemWidth = 230, ItemSpace = 10f, ClassName = "Cell" });
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_pool_covers_the_panel_root_plus_one_and_is_laid_out_from_the_start()
    {
        // 1080 / 240 = 4.5, rounded up to 5, plus one spare view makes 6.
        Assert.Equal(6, _list.LoadedCount);
        Assert.Equal(4, _list.ViewCount);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => new ListMove(i, i, Step * i, 0f, true)), _ui.Log.Moves);
        Assert.Equal(6 * Step, _ui.Content.Size.X);
        Assert.Equal("5", _list.Items[5].UIObjects["Text"].GetComponent<CorridorClash.Engine.Ui.UiLabel>()!.Text);
    }

    [Fact]
    public void A_least_pool_size_above_what_the_width_needs_wins()
    {
        var list = _ui.List(new Vector2(1080f, 300f), vertical: false,
            new UIScrollHorizontal { ItemWidth = 230, ItemSpace = 10f, LoadCount = 9, ClassName = "Cell" });

        Assert.Equal(9, list.LoadedCount);
        // Read from the new list, whose 9 views make the content 2160 wide.
        Assert.Equal(9 * Step, list.Content!.Size.X);
    }

    [Fact]
    public void With_no_more_data_items_than_views_scrolling_never_recycles_and_hidden_slots_stay_hidden()
    {
        // Four data items for six views: slots 4 and 5 are hidden and the content is 4 * 240 = 960
        // wide.
        _list.FixToFirstItem(4);
        _ui.Log.Clear();

        // More than one step of 240, so a longer list would recycle an item here.
        _ui.ScrollTo(-300f, 0f);
        _ui.ScrollTo(-2000f, 0f);

        Assert.Empty(_ui.Log.Moves);
        Assert.Equal([true, true, true, true, false, false], _ui.Shown(_list.Items));
        Assert.Equal(4 * Step, _ui.Content.Size.X);
    }

    [Fact]
    public void Filling_with_nothing_hides_every_item_and_shrinks_the_content_to_nothing()
    {
        _ui.ScrollTo(-100f, 0f);

        _list.FixToFirstItem(0);

        Assert.All(_ui.Shown(_list.Items), Assert.False);
        Assert.Equal(0f, _ui.Content.Size.X);
        Assert.Equal(Vector3.Zero, _ui.Content.Transform.LocalPosition);
    }

    [Fact]
    public void Scrolling_to_the_far_end_pools_the_last_items_and_shows_no_index_past_the_end()
    {
        _list.FixToFirstItem(20);
        _ui.Log.Clear();

        _ui.ScrollTo(-100000f, 0f);

        // The window stops at 20 - 6 = 14, so the pool ends with items 14 to 19 however far the
        // content was moved.
        Assert.Equal(14, _list.CurItemID);
        // Every index from 6 to 19 is visited in turn even though one frame covers the whole way;
        // item 13, for example, lands in slot 13 % 6 = 1.
        Assert.Equal(Enumerable.Range(6, 14).Select(id => new ListMove(id % 6, id, Step * id, 0f, true)), _ui.Log.Moves);
        Assert.Equal(Enumerable.Range(14, 6), _list.Items.Select(i => i.ItemID).Order());
        Assert.Equal(20 * Step, _ui.Content.Size.X);
    }

    [Fact]
    public void A_fling_over_five_items_moves_them_one_at_a_time_and_back_again()
    {
        _list.FixToFirstItem(20);
        _ui.Log.Clear();

        // 1210 units are five whole steps and a bit, so items 0 to 4 leave on the left and their
        // slots take 6 to 10.
        _ui.ScrollTo(-5f * Step - 10f, 0f);
        var forward = _ui.Log.Moves.ToArray();
        var widened = _ui.Content.Size.X;
        _ui.Log.Clear();
        _ui.ScrollTo(0f, 0f);

        Assert.Equal(Enumerable.Range(6, 5).Select(id => new ListMove(id - 6, id, Step * id, 0f, true)), forward);
        // The window now starts at 5 and ends at item 10, so the content is 11 steps wide;
        // scrolling back returns it to 6.
        Assert.Equal(11 * Step, widened);
        Assert.Equal(Enumerable.Range(0, 5).Reverse().Select(id => new ListMove(id, id, Step * id, 0f, true)), _ui.Log.Moves);
        Assert.Equal(0, _list.CurItemID);
        Assert.Equal(6 * Step, _ui.Content.Size.X);
    }

    /// <summary>
    /// Index 3 puts item 2 at the left edge, x = -480. Index 30 is held at item 16, which leaves
    /// the four whole items 16 to 19 in view, while the pool window stops at 14. Indexes below 1 go
    /// to the start.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0)]
    [InlineData(3, -2f * Step, 2)]
    [InlineData(30, -16f * Step, 14)]
    [InlineData(0, 0f, 0)]
    [InlineData(-4, 0f, 0)]
    public void Jumping_to_an_item_puts_the_one_before_it_at_the_left_edge_within_the_list(int index, float x, int window)
    {
        _list.FixToFirstItem(20);
        _ui.Log.Clear();

        _list.FixTargetItem(index);

        Assert.Equal(new Vector3(x, 0f, 0f), _ui.Content.Transform.LocalPosition);
        Assert.Equal(window, _list.CurItemID);
        // A jump moves views without refilling them and then redraws all six through RefleshSelf;
        // with no moves, as for index 1, this check passes on an empty list.
        Assert.All(_ui.Log.Moves, m => Assert.False(m.Refilled));
        Assert.Equal(6, _ui.Log.Redraws);
    }

    [Fact]
    public void Dragging_the_view_and_its_glide_recycle_through_its_scroll_events()
    {
        _list.FixToFirstItem(20);
        _ui.Pointer(900f, 150f, false);
        _ui.Pointer(900f, 150f, true);
        // Thirty moves of 20 units, from 900 down to 300, give the -600 asserted below.
        for (var px = 880f; px >= 300f; px -= 20f)
        {
            _ui.Pointer(px, 150f, true);
        }

        var dragged = _ui.Content.AnchoredPosition.X;
        _ui.Pointer(300f, 150f, false);
        // 200 frames are 4 s, enough for the glide to die out so that the velocity is exactly
        // zero.
        for (var i = 0; i < 200; i++)
        {
            _ui.Frame();
        }

        var x = _ui.Content.AnchoredPosition.X;
        var first = (int)MathF.Floor(-x / Step);
        Assert.Equal(-600f, dragged);
        Assert.True(x < dragged - 100f);
        Assert.Equal(Vector2.Zero, _ui.Scroll!.Velocity);
        Assert.Equal(first, _list.CurItemID);
        // The log was not cleared, so indexes below 6 from the first layout are filtered out; the
        // rest must run on from 6 without a gap.
        Assert.Equal(Enumerable.Range(6, first), _ui.Log.Moves.Select(m => m.Id).Where(id => id >= 6));
    }
}
