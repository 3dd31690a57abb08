/*
 * Checks that a widget centres two rectangles side by side on their parent, with a set gap between
 * them, and lays them out anew when a width changes. Positions are read after a frame, since that
 * is when the widget places them.
 */
using System.Numerics;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Ui.Widgets;

public sealed class RectAdaptiveTests : IDisposable
{
    private readonly WidgetWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(200f, 100f, 20f, -60f, 110f)]
    [InlineData(80f, 80f, 0f, -40f, 40f)]
    [InlineData(300f, 50f, 30f, -40f, 165f)]
    public void The_pair_is_centred_with_the_gap_between_its_inner_edges(float left, float right, float gap, float leftX, float rightX)
    {
        var pair = _ui.Node("Pair", w: 600f);
        var l = _ui.Node("Label", w: left, parent: pair);
        var r = _ui.Node("Icon", w: right, parent: pair);
        // The y of 7 and z of 1 must survive; only the x of 5 is replaced.
        l.Transform.LocalPosition = new Vector3(5f, 7f, 1f);
        pair.AddComponent(new RectAdaptive
        {
            LeftRectTrf = l.GetComponent<UiRect>(), RightRectTrf = r.GetComponent<UiRect>(), MidSpace = gap,
        });

        _ui.Frames(1);

        // For 200, 100 and a gap of 20 the total is 320, from -160 to 160: the centres are -160 +
        // 100 = -60 and 160 - 50 = 110.
        Assert.Equal(new Vector3(leftX, 7f, 1f), l.Transform.LocalPosition);
        Assert.Equal(rightX, r.Transform.LocalPosition.X);
        Assert.Equal(gap, rightX - right / 2f - (leftX + left / 2f), 3);
        Assert.Equal(0f, (leftX - left / 2f + rightX + right / 2f) / 2f, 3);
    }

    [Fact]
    public void A_width_change_is_followed_on_the_next_frame()
    {
        var pair = _ui.Node("Pair", w: 600f);
        var l = _ui.Node("Label", w: 100f, parent: pair).GetComponent<UiRect>()!;
        var r = _ui.Node("Icon", w: 100f, parent: pair).GetComponent<UiRect>()!;
        pair.AddComponent(new RectAdaptive { LeftRectTrf = l, RightRectTrf = r, MidSpace = 10f });
        _ui.Frames(1);

        l.SetWidth(300f);
        _ui.Frames(1);

        // The left centre is -(100 + 10) / 2 at either width, so the change shows in the right
        // one, which goes from 55 to 155.
        Assert.Equal(-55f, l.AnchoredPosition.X);
        Assert.Equal(155f, r.AnchoredPosition.X);
    }
}
