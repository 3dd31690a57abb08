namespace CorridorClash.Tests.Tools.SoundGen;

/// <summary>What a loop's seam is held to, for the tracks as made and as shipped.</summary>
internal static class LoopSeam
{
    private const int SeamWindow = 220;

    /// <summary>
    /// The step across the loop and its change of slope are no bigger than the ones a few milliseconds either side
    /// of it: the seam sounds like any other moment of the track.
    /// </summary>
    public static bool JoinsSmoothly(short[] samples)
    {
        var n = samples.Length;
        int At(int i) => samples[((i % n) + n) % n];
        double largestStep = 0, largestBend = 0;
        for (var i = -SeamWindow; i < SeamWindow; i++)
        {
            if (i is -1 or 0)
            {
                continue;
            }

            largestStep = Math.Max(largestStep, Math.Abs(At(i + 1) - At(i)));
            largestBend = Math.Max(largestBend, Math.Abs(At(i + 1) - 2 * At(i) + At(i - 1)));
        }

        var seamStep = Math.Abs(At(0) - At(-1));
        var seamBend = Math.Max(Math.Abs(At(0) - 2 * At(-1) + At(-2)), Math.Abs(At(1) - 2 * At(0) + At(-1)));
        return seamStep <= largestStep && seamBend <= largestBend;
    }
}
