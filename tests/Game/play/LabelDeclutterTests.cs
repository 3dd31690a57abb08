/*
 * Checks where LabelDeclutter puts labels that compete for room on a 540 by 960 screen. Each test
 * makes spots with a home position, calls Place, and reads back Choice, Centre, Moved and Box.
 * Place updates the spots in the array, and the later tests call it repeatedly on the same ones,
 * because a label's earlier choice affects the next.
 */
using System.Numerics;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public class LabelDeclutterTests
{
    private static readonly Vector4 Screen = new(0f, 0f, 540f, 960f);
    private static readonly Vector2 Badge = new(60f, 20f);

    [Fact]
    public void Labels_with_room_stay_home()
    {
        var spots = new[] { Spot(100f, 300f), Spot(300f, 300f), Spot(100f, 500f) };

        new LabelDeclutter().Place(spots, Screen);

        // Choice 0 stands for the home position.
        Assert.All(spots, s => Assert.Equal((0, s.Home), (s.Choice, s.Centre)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(19)]
    public void Labels_on_one_spot_all_move_clear_the_first_one_staying_home(int count)
    {
        // The X values cycle through 270, 271 and 272, so 60 wide badges overlap almost fully
        // without all sharing one exact home.
        var spots = Enumerable.Range(0, count).Select(i => Spot(270f + i % 3, 480f)).ToArray();

        new LabelDeclutter().Place(spots, Screen);

        Assert.Equal(spots[0].Home, spots[0].Centre);
        AssertApart(spots);
        // The second goes straight up, above its figure.
        Assert.True(spots[1].Centre.Y < spots[1].Home.Y && Math.Abs(spots[1].Centre.X - spots[1].Home.X) < 1f);
    }

    [Fact]
    public void A_label_against_the_edge_stays_inside()
    {
        // A 60 wide badge centred on X 20 would begin at -10, so even the first label cannot
        // simply stay home.
        var spots = new[] { Spot(20f, 12f), Spot(25f, 14f) };

        new LabelDeclutter().Place(spots, Screen);

        AssertApart(spots);
        Assert.All(spots, s => Assert.True(s.Box.X >= 0f && s.Box.Y >= 0f, $"{s.Box}"));
    }

    [Fact]
    public void A_moved_label_goes_home_only_once_home_is_clear_by_a_margin()
    {
        var declutter = new LabelDeclutter();
        var spots = new[] { Spot(200f, 400f), Spot(200f, 400f) };
        declutter.Place(spots, Screen);
        Assert.True(spots[1].Moved);

        // The first label walks away until the second's home is just clear: the second stays where it is.
        var justClear = Badge.X + LabelDeclutter.Gap + 1f;
        // The homes are now one unit further apart than badge width plus gap, which is clear but
        // within the hysteresis.
        spots[0].Home = new Vector2(200f - justClear, 400f);
        declutter.Place(spots, Screen);
        Assert.True(spots[1].Moved);

        // Moving away by the hysteresis as well is what lets the second label return.
        spots[0].Home = new Vector2(200f - justClear - LabelDeclutter.Hysteresis, 400f);
        declutter.Place(spots, Screen);
        Assert.False(spots[1].Moved);
        AssertApart(spots);
    }

    [Fact]
    public void Moving_labels_keep_their_place_until_it_is_taken()
    {
        var declutter = new LabelDeclutter();
        var spots = new[] { Spot(200f, 400f), Spot(205f, 400f) };
        declutter.Place(spots, Screen);
        var place = spots[1].Choice;

        for (var step = 1; step <= 20; step++)
        {
            // Both homes shift together, 10 units in all, so their distance stays 5 and the chosen
            // place never becomes blocked.
            spots[0].Home += new Vector2(0.5f, 0f);
            spots[1].Home += new Vector2(0.5f, 0f);
            declutter.Place(spots, Screen);
            Assert.Equal(place, spots[1].Choice);
        }
    }

    private static LabelSpot Spot(float x, float y) => new(new Vector2(x, y), Badge, -1);

    private static void AssertApart(LabelSpot[] spots)
    {
        for (var i = 0; i < spots.Length; i++)
        {
            for (var j = i + 1; j < spots.Length; j++)
            {
                var (a, b) = (spots[i].Box, spots[j].Box);
                // Boxes hold left, top, right, bottom. The comparisons are strict, so boxes that
                // only touch count as apart.
                Assert.False(a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W, $"{i} at {a} overlaps {j} at {b}");
            }
        }
    }
}
