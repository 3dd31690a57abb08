/*
 * Checks how StickShaping.Combine turns four d-pad flags and two raw stick axes into one direction
 * with y pointing up.
 */
using System.Numerics;
using CorridorClash.Desktop.Input;

namespace CorridorClash.Tests.Desktop.Input;

public class StickShapingTests
{
    [Fact]
    public void The_dpad_gives_full_directions_with_y_up()
    {
        Assert.Equal(new Vector2(0f, 1f), StickShaping.Combine(true, false, false, false, 0f, 0f));
        // A d-pad diagonal keeps both parts at full size, so it is about 1.41 long, unlike the
        // stick, which is held to a length of 1.
        Assert.Equal(new Vector2(-1f, -1f), StickShaping.Combine(false, true, true, false, 0f, 0f));
    }

    [Fact]
    public void The_dpad_wins_over_the_stick()
    {
        Assert.Equal(new Vector2(1f, 0f), StickShaping.Combine(false, false, false, true, -1f, 1f));
    }

    [Fact]
    public void The_stick_is_flipped_to_y_up_and_rescaled_past_the_dead_zone()
    {
        Assert.Equal(new Vector2(0f, 1f), StickShaping.Combine(false, false, false, false, 0f, -1f));
        // Halfway between the dead zone d and 1 must give a half: ((1 + d) / 2 - d) / (1 - d) =
        // 0.5.
        var half = StickShaping.Combine(false, false, false, false, (1f + StickShaping.DeadZone) / 2f, 0f);
        Assert.Equal(0.5f, half.X, 5);
        Assert.Equal(Vector2.Zero, StickShaping.Combine(false, false, false, false, 0.2f, 0.1f));
        // A NaN axis must count as a stick at rest and not spread into the direction.
        Assert.Equal(Vector2.Zero, StickShaping.Combine(false, false, false, false, float.NaN, 0f));
    }

    [Fact]
    public void Full_tilt_in_a_corner_is_still_at_most_one_long()
    {
        // The raw length here is about 1.41. The raw y of 1 means down, hence the negative Y
        // below.
        var corner = StickShaping.Combine(false, false, false, false, 1f, 1f);

        Assert.Equal(1f, corner.Length(), 5);
        Assert.True(corner.X > 0f && corner.Y < 0f);
    }
}
