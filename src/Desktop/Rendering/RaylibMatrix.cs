using System.Numerics;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// The engine's matrices follow System.Numerics: row vectors (<c>v * M</c>), translation in M41..M43.
/// raylib multiplies column vectors and keeps translation in m12..m14; Raylib-cs hands a
/// <see cref="Matrix4x4"/> over field by field, so M14 lands in m12. The same transform for raylib is
/// therefore the transpose.
/// </summary>
public static class RaylibMatrix
{
    /// <summary>The raylib form of a System.Numerics (row-vector) transform.</summary>
    public static Matrix4x4 FromNumerics(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
