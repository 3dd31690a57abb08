/*
 * Runs 600 frames of a level 40 benchmark, under the home screen or under the play display, and
 * fails if the running thread allocated a single byte meanwhile.
 */
using CorridorClash.Bench.Play;

namespace CorridorClash.Tests.Bench;

public sealed class PlayDisplayAllocationTests
{
    [Theory]
    [InlineData("the home screen with its pulsing play button")]
    [InlineData("the play display counting enemies and seconds")]
    public void Frames_of_level_40_under_a_panel_allocate_nothing_once_warm(string shown)
    {
        // The case text chooses the benchmark as well as naming the case, so a reworded first case
        // would quietly run the second benchmark.
        var home = shown.StartsWith("the home screen", StringComparison.Ordinal);
        var underHome = new PlayFrameBenchmark();
        var underPlay = new PlayDisplayFrameBenchmark();
        Action setup = home ? underHome.Setup : underPlay.Setup;
        Action frame = home ? underHome.OneFrameOfLevel40 : underPlay.OneFrameOfLevel40WithPlayDisplay;
        Action cleanup = home ? underHome.Cleanup : underPlay.Cleanup;
        setup();
        try
        {
            // Ten seconds: the pulse of the play button goes round fourteen times; the numbers shown hold still.
            const int frames = 600;
            // Read after setup, so what setup allocates is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                frame();
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            cleanup();
        }
    }
}
