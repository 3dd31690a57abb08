namespace CorridorClash.Tests.Engine;

/// <summary>
/// Bytes a warm loop allocates on this thread, as the least of a few windows. On a busy machine a one-off
/// allocation (the runtime replacing hot code late, a lazily made runtime object) can fall inside one window;
/// an allocation made every frame shows in every window, so the least of them still catches it.
/// </summary>
internal static class SteadyAllocation
{
    public static long LeastOver(int windows, int frames, Action frame)
    {
        var least = long.MaxValue;
        for (var w = 0; w < windows && least > 0; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                frame();
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
