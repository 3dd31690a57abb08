using Raylib_cs;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Primitives merged into as few GPU meshes as 16-bit indices allow and drawn in the order given, brought up to
/// date every frame: only what changed since the last frame is merged and sent again, so a still board costs a
/// comparison and a moving figure its own few points. A software renderer spends far more on a draw call, and on
/// shading every corner of a plain triangle list, than on this. It owns its meshes until <see cref="Dispose"/>.
/// </summary>
public sealed class FrameMergedMesh : IDisposable
{
    /// <summary>Points one mesh can hold with 16-bit indices.</summary>
    public const int MostPoints = ShapeGeometry.MostPoints;

    private readonly List<MergedChunk> _chunks = new();

    /// <summary>Draw calls <paramref name="items"/> take merged: one per run of primitives that fits <see cref="MostPoints"/>.</summary>
    public static int DrawCalls(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes)
    {
        var calls = 0;
        for (var start = 0; start < items.Length; start = RunEnd(items, start, shapes))
        {
            calls++;
        }

        return calls;
    }

    /// <summary>Merges <paramref name="items"/> and draws them with <paramref name="material"/>; needs the window's GL context.</summary>
    public void Draw(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes, Material material)
    {
        var chunk = 0;
        for (var start = 0; start < items.Length; chunk++)
        {
            var end = RunEnd(items, start, shapes);
            if (chunk == _chunks.Count)
            {
                _chunks.Add(new MergedChunk());
            }

            _chunks[chunk].Draw(items[start..end], shapes, material);
            start = end;
        }

        // A frame that needs fewer meshes than before gives the rest back.
        for (var i = _chunks.Count - 1; i >= chunk; i--)
        {
            _chunks[i].Dispose();
            _chunks.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks)
        {
            chunk.Dispose();
        }

        _chunks.Clear();
    }

    // The end of the longest run from start whose points fit one mesh; a single shape always fits.
    private static int RunEnd(ReadOnlySpan<DrawItem> items, int start, IReadOnlyList<ShapeGeometry> shapes)
    {
        var end = start;
        var points = 0;
        while (end < items.Length && points + shapes[(int)items[end].Shape].Points.Length <= MostPoints)
        {
            points += shapes[(int)items[end].Shape].Points.Length;
            end++;
        }

        return end;
    }
}
