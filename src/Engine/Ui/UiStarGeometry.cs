using System.Numerics;

namespace CorridorClash.Engine.Ui;

/// <summary>Corner points of a star shape, shared by drawing and by anything that wants to hit-test one.</summary>
public static class UiStarGeometry
{
    /// <summary>
    /// Writes the 2 x <paramref name="points"/> corners of a star inside <paramref name="rect"/> into
    /// <paramref name="into"/>: the top point first, then clockwise on screen, outer and inner corners taking
    /// turns. The outer radius is half the shorter side, and the star is shifted so that its drawn height, not
    /// its circle, is centred (an odd star is shorter below its centre than above).
    /// </summary>
    public static void Vertices(UiRectangle rect, int points, float innerRatio, Span<Vector2> into)
    {
        if (points < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(points), points, "A star needs at least 3 points.");
        }

        var count = points * 2;
        if (into.Length < count)
        {
            throw new ArgumentException($"Room for {count} corners is needed.", nameof(into));
        }

        var outer = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var inner = outer * innerRatio;
        var step = MathF.PI / points;
        var lowest = float.MinValue;
        for (var k = 0; k < count; k++)
        {
            var angle = -MathF.PI / 2f + k * step;
            var r = k % 2 == 0 ? outer : inner;
            into[k] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
            lowest = MathF.Max(lowest, into[k].Y);
        }

        var center = rect.Center + new Vector2(0f, (outer - lowest) * 0.5f);
        for (var k = 0; k < count; k++)
        {
            into[k] += center;
        }
    }
}
