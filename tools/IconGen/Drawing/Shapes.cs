using System.Numerics;

namespace CorridorClash.IconGen.Drawing;

/// <summary>
/// Signed distances to the icon's shapes, in the icon's unit square (0..1, y down): negative inside. Drawing by
/// distance keeps every edge smooth at any size, from the 16-pixel menu entry to the 512-pixel dock icon.
/// </summary>
public static class Shapes
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A rectangle of half size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>A stroke of width 2 x <paramref name="radius"/> from <paramref name="a"/> to <paramref name="b"/>, round ends.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    /// <summary>A convex polygon, corners in clockwise or anticlockwise order.</summary>
    public static float ConvexPolygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var inside = true;
        var nearest = float.MaxValue;
        var sign = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + edge * t));
            var side = MathF.Sign(edge.X * (p.Y - a.Y) - edge.Y * (p.X - a.X));
            if (side != 0)
            {
                if (sign == 0)
                {
                    sign = side;
                }
                else if (side != sign)
                {
                    inside = false;
                }
            }
        }

        return inside ? -nearest : nearest;
    }
}
