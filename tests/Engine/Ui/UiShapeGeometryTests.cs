/*
 * Checks the pure geometry behind images: the part of a rectangle that a fill amount keeps, and
 * the corners of a star. No scene or world is needed, since each test passes a rectangle in and
 * compares the numbers that come back.
 */
using System.Numerics;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiShapeGeometryTests
{
    /// <summary>
    /// The image spans x 10 to 110 and y 20 to 60. RightToLeft at 0.25 keeps the last 25 units,
    /// from 110 - 25 = 85. Amounts outside 0 to 1 are clamped: 1.5 keeps the whole image, and -1
    /// leaves zero height at the bottom edge, 60.
    /// </summary>
    [Theory]
    [InlineData(UiFillDirection.LeftToRight, 0.25f, 10f, 20f, 25f, 40f)]
    [InlineData(UiFillDirection.RightToLeft, 0.25f, 85f, 20f, 25f, 40f)]
    [InlineData(UiFillDirection.TopToBottom, 0.5f, 10f, 20f, 100f, 20f)]
    [InlineData(UiFillDirection.BottomToTop, 0.5f, 10f, 40f, 100f, 20f)]
    [InlineData(UiFillDirection.LeftToRight, 1.5f, 10f, 20f, 100f, 40f)]
    [InlineData(UiFillDirection.BottomToTop, -1f, 10f, 60f, 100f, 0f)]
    public void FillAmountKeepsTheShareOfTheImageOnItsStartingSide(
        UiFillDirection direction, float amount, float x, float y, float w, float h)
    {
        var image = new UiImage { FillDirection = direction, FillAmount = amount };

        var filled = image.GetFilledRect(new UiRectangle(10, 20, 100, 40));

        Assert.Equal(new UiRectangle(x, y, w, h), filled);
    }

    [Theory]
    [InlineData(5, 0.5f)]
    [InlineData(4, 0.4f)]
    [InlineData(6, 0.6f)]
    public void AStarAlternatesOuterAndInnerCornersClockwiseFromTheTop(int points, float innerRatio)
    {
        var rect = new UiRectangle(0, 0, 200, 300);
        // Each point takes two corners, an outer one at an even index and an inner one at the odd
        // index after it.
        var corners = new Vector2[points * 2];

        UiStarGeometry.Vertices(rect, points, innerRatio, corners);

        var top = corners.MinBy(c => c.Y);
        var bottom = corners.Max(c => c.Y);
        Assert.Equal(corners[0], top);
        Assert.Equal(100f, corners[0].X, 3);
        // The drawn height is centred in the rectangle.
        Assert.Equal(150f, (top.Y + bottom) / 2f, 3);
        // The outer radius is half the width of 200, so the centre lies 100 below the top corner.
        // With five points the lowest corners reach only about 81 below it, so the centre is not
        // at the rectangle's middle, 150.
        var centre = new Vector2(100f, top.Y + 100f);
        for (var k = 0; k < corners.Length; k++)
        {
            var expected = k % 2 == 0 ? 100f : 100f * innerRatio;
            Assert.Equal(expected, Vector2.Distance(centre, corners[k]), 3);
        }

        // Clockwise on a y-down screen: the second corner lies to the right of the first.
        Assert.True(corners[1].X > corners[0].X);
    }

    [Fact]
    public void AStarNeedsThreePointsAndRoomForItsCorners()
    {
        var rect = new UiRectangle(0, 0, 10, 10);

        // Four corners are enough for two points, so the point count alone is what gets rejected.
        Assert.Throws<ArgumentOutOfRangeException>(() => UiStarGeometry.Vertices(rect, 2, 0.5f, new Vector2[4]));
        // Five points need ten corners. Assert.Throws matches the exact type, so the derived
        // ArgumentOutOfRangeException would not pass here.
        Assert.Throws<ArgumentException>(() => UiStarGeometry.Vertices(rect, 5, 0.5f, new Vector2[9]));
        Assert.Equal(3, new UiImage { StarPoints = 1 }.StarPoints);
    }
}
