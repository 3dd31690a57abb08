using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CorridorClash.Headless.Bots;

/// <summary>Sets every element of a grid of cells to one value in a single pass over its memory.</summary>
internal static class GridFill
{
    // The searches start afresh each time the board changes: a cell at a time through the two or three
    // indices would cost more than the search itself.
    public static void All<T>(Array grid, T value) where T : unmanaged
    {
        ref var first = ref Unsafe.As<byte, T>(ref MemoryMarshal.GetArrayDataReference(grid));
        MemoryMarshal.CreateSpan(ref first, grid.Length).Fill(value);
    }
}
