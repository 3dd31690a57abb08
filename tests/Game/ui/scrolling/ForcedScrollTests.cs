
/*
 * Drives a ForcedScroll with a simulated finger and checks where the row comes to rest and which
 * callbacks it raises. CarouselWorld supplies the row, the pointer and the Heard log; page n rests
 * at x = -370 * n, so later pages lie to the left. Each simulated frame lasts 0.02 s, and the
 * frame counts after a release must leave the slide enough time to finish.
 */
namespace CorridorClash.Tests.Game.Ui.Scrolling;

public sealed class ForcedScrollTests : IDisposable
{
    private const float Page = CarouselWorld.Page;

    private readonly CarouselWorld _row = new();

    /// <summary>Start page, drag in pages (negative: leftwards, towards later pages), frames held still, page snapped to.</summary>
    public static TheoryData<int, float, int, int> Releases => new()
    {
        { 0, -0.3f, 10, 1 },
        { 0, -0.2f, 10, 0 },
        { 0, -0.1f, 5, 1 },
        { 1, -0.2f, 10, 1 },
        { 1, 0.3f, 10, 0 },
        { 1, 0.2f, 10, 1 },
        { 1, 0.1f, 5, 0 },
        { 1, -0.3f, 10, 2 },
    };

    public void Dispose() => _row.Dispose();

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_release_snaps_past_a_quarter_page_or_on_a_flick(int from, float pages, int hold, int to)
    {
        _row.Scroll.FocusTargetPage(from);
        // The jump to the start page reports an update of its own, which must not count towards
        // the drag.
        _row.Heard.Clear();

        // Moves of 18.5 units, under the 20-unit cap of one event: two for a tenth of a page, which with a hold of
        // five frames lasts 0.16 s, a flick; four or six, with a hold of ten, last 0.3 s or more.
        var released = _row.Drag(pages * Page, steps: (int)MathF.Round(MathF.Abs(pages) * Page / 18.5f), holdFrames: hold);
        _row.Frames(25);

        // The ten units with which Drag begins do not move the row, so only the travel counts:
        // from page 1, -0.3 pages gives -370 - 111 = -481. Equal steps add up with float error,
        // hence two decimals here, while the snapped position below must be exact.
        Assert.Equal(-Page * from + pages * Page, released, 2);
        Assert.Equal(-Page * to, _row.X);
        Assert.Equal(to, _row.Scroll.CurFocusItem);
        // The new page is told before the slide starts, and not at all if the row returns to its
        // old page.
        Assert.Equal(to == from ? ["start", "stop"] : [$"update:{to}", "start", "stop"], _row.Heard);
    }

    [Fact]
    public void Dragging_past_the_first_page_moves_less_and_less_and_springs_back_without_a_page_change()
    {
        _row.Scroll.FocusFirstPage(false);
        _row.Begin(1f);
        var positions = new List<float> { _row.X };
        for (var i = 0; i < 5; i++)
        {
            _row.Move(20f);
            positions.Add(_row.X);
        }

        _row.Release();
        _row.Frames(12);
        var steps = positions.Zip(positions.Skip(1), (a, b) => b - a).ToArray();

        // The first move starts exactly at the edge and still counts in full; resistance sets in
        // with the second.
        Assert.Equal(20f, steps[0]);
        Assert.All(steps.Zip(steps.Skip(1)), s => Assert.True(s.Second < s.First));
        Assert.InRange(positions[^1], 60f, 100f);
        Assert.Equal(0f, _row.X);
        Assert.Equal(0, _row.Scroll.CurFocusItem);
        Assert.Equal(["start", "stop"], _row.Heard);
    }

    [Fact]
    public void The_overshoot_never_reaches_two_hundred_units()
    {
        _row.Scroll.FocusTargetPage(2);
        _row.Begin(-1f);
        for (var i = 0; i < 100; i++)
        {
            // A hundred moves make 2000 units of finger travel, yet the row stays between 190 and
            // 200 past the last page at -740.
            _row.Move(-20f);
        }

        var deepest = _row.X;
        _row.Release();
        _row.Frames(13);

        Assert.InRange(deepest, -2f * Page - 200f, -2f * Page - 190f);
        Assert.Equal(-2f * Page, _row.X);
    }

    [Fact]
    public void One_drag_event_moves_the_row_twenty_units_at_most()
    {
        _row.Scroll.FocusTargetPage(1);
        _row.Begin(-1f);

        _row.Move(-60f);

        Assert.Equal(-Page - 20f, _row.X);
    }

    [Fact]
    public void Jumps_move_at_once_and_tell_the_page_when_asked()
    {
        // The row has three pages, but the jump does not clamp: page 5 gives x = -1850.
        _row.Scroll.FocusTargetPage(5);
        var far = _row.X;
        _row.Scroll.FocusFirstPage(false);
        var quiet = _row.X;
        _row.Scroll.FocusFirstPage(true);

        Assert.Equal(-5f * Page, far);
        Assert.Equal(0f, quiet);
        Assert.Equal(["update:5", "update:0"], _row.Heard);
    }

    [Fact]
    public void Sliding_next_from_the_last_page_goes_past_the_end_and_tells_in_order()
    {
        _row.Scroll.FocusTargetPage(2);
        _row.Heard.Clear();

        _row.Scroll.AutoMoveToNext(() => _row.Heard.Add("done"));
        _row.Frames(24);

        // Page 3 does not exist, yet the slide goes there; -1110 is one page past the last.
        Assert.Equal(-3f * Page, _row.X);
        Assert.Equal(3, _row.Scroll.CurFocusItem);
        // The caller's callback runs before the general stop callback.
        Assert.Equal(["update:3", "start", "done", "stop"], _row.Heard);

        _row.Scroll.AutoMoveToPre(null);
        _row.Frames(24);
        Assert.Equal(-2f * Page, _row.X);
    }

    [Fact]
    public void A_drag_during_a_snap_stops_the_snap_and_takes_the_row()
    {
        _row.Scroll.FocusFirstPage(false);
        _row.Drag(-0.3f * Page, steps: 6, holdFrames: 10);
        _row.Frames(3);

        _row.Begin(1f);
        var caught = _row.X;
        // Two moves of 18 stay under the 20-unit cap, so the row must follow by exactly 36.
        _row.Move(18f);
        _row.Move(18f);
        var held = _row.X;
        // The pointer is still down, so these frames prove that the interrupted snap does not
        // resume.
        _row.Frames(10);

        Assert.InRange(caught, -Page + 1f, -0.3f * Page - 1f);
        Assert.Equal(caught + 36f, held, 3);
        Assert.Equal(held, _row.X);
        // The "stop" comes from the interruption, since the row was caught before it reached page
        // 1; without a second release nothing more is told.
        Assert.Equal(["update:1", "start", "stop"], _row.Heard);
    }
}
