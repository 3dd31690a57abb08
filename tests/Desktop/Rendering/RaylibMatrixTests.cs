/*
 * Converts engine matrices with RaylibMatrix.FromNumerics and compares the result with raylib's
 * own functions, either by moving points through both or by comparing the matrices themselves.
 * Moved points are compared by distance, because the two libraries may round differently.
 */
using System.Numerics;
using CorridorClash.Desktop.Rendering;
using Raylib_cs;

namespace CorridorClash.Tests.Desktop.Rendering;

/// <summary>Checks the conversion against raylib's own matrix code (raymath, in the native library; no window).</summary>
public class RaylibMatrixTests
{
    /// <summary>
    /// Uneven scale, three different angles and a translation leave few symmetries behind which a
    /// misplaced matrix element could hide.
    /// </summary>
    private static readonly Matrix4x4 Sample =
        Matrix4x4.CreateScale(0.5f, 2f, 1.5f)
        * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.4f, 0.25f)
        * Matrix4x4.CreateTranslation(3f, -1f, 7f);

    [Fact]
    public void Raylib_moves_a_point_where_the_engine_does()
    {
        var converted = RaylibMatrix.FromNumerics(Sample);

        // The origin shows the translation alone and must land on (3, -1, 7), since scaling and
        // turning leave it in place; the other points bring in the axes.
        foreach (var point in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(-2f, 0.5f, 4f) })
        {
            var expected = Vector3.Transform(point, Sample);
            var actual = Raymath.Vector3Transform(point, converted);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{point}: engine {expected}, raylib {actual}");
        }
    }

    [Fact]
    public void A_translation_lands_where_raylib_keeps_it()
    {
        // Exact equality works here because the matrix holds only zeros, ones and the three whole
        // numbers.
        Assert.Equal(Raymath.MatrixTranslate(1f, 2f, 3f), RaylibMatrix.FromNumerics(Matrix4x4.CreateTranslation(1f, 2f, 3f)));
    }

    [Fact]
    public void A_rotation_turns_the_same_way_in_both()
    {
        var converted = RaylibMatrix.FromNumerics(Matrix4x4.CreateRotationY(0.9f));
        var raylib = Raymath.MatrixRotateY(0.9f);

        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                // Five decimals are compared, because each library computes its own sine and
                // cosine.
                Assert.Equal(raylib[i, j], converted[i, j], 5);
            }
        }
    }

    [Fact]
    public void Chained_transforms_compose_in_the_same_order()
    {
        var parent = Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(0f, 4f, 0f);
        var child = Matrix4x4.CreateTranslation(1f, 0f, 0f);

        // raylib's MatrixMultiply(a, b) applies a first, as the engine's a * b does.
        var raylib = Raymath.MatrixMultiply(RaylibMatrix.FromNumerics(child), RaylibMatrix.FromNumerics(parent));

        var expected = Vector3.Transform(new Vector3(0f, 0f, 2f), child * parent);
        var actual = Raymath.Vector3Transform(new Vector3(0f, 0f, 2f), raylib);
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"engine {expected}, raylib {actual}");
    }
}
