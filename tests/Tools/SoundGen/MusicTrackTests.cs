using CorridorClash.SoundGen.Output;
using CorridorClash.SoundGen.Tracks;

namespace CorridorClash.Tests.Tools.SoundGen;

/// <summary>The looping tracks: long enough not to tire, under the effects, and joined at the loop without a click.</summary>
public class MusicTrackTests
{
    private const int SeamWindow = 220;

    public static TheoryData<string> Names() => [.. TrackCatalog.All.Select(r => r.Name)];

    private static RenderedClip Render(string name) => LoopMastering.Render(TrackCatalog.All.Single(r => r.Name == name));

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryTrackLastsAMinuteOrSoAtTheMusicLoudness(string name)
    {
        var track = Render(name);

        Assert.InRange(track.Seconds, 45, 120);
        Assert.Empty(ClipChecks.LevelProblems(track));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void TheLastSampleLeadsIntoTheFirstWithoutAJump(string name)
    {
        var samples = Render(name).Samples;

        Assert.True(JoinsSmoothly(samples), $"{name} jumps where it loops");
    }

    // The check itself: the same track cut off at its loudest moment, in the middle of its notes, must fail it.
    [Theory]
    [MemberData(nameof(Names))]
    public void ATrackCutShortIsCaughtJumpingAtTheLoop(string name)
    {
        var samples = Render(name).Samples;
        var middle = samples.Length / 3;
        var loudest = middle;
        for (var i = middle; i < 2 * middle; i++)
        {
            loudest = Math.Abs((int)samples[i]) > Math.Abs((int)samples[loudest]) ? i : loudest;
        }

        var cut = samples[..(loudest + 1)];

        Assert.False(JoinsSmoothly(cut), $"{name} cut short still looked seamless");
    }

    /// <summary>
    /// The step across the loop and its change of slope are no bigger than the ones a few milliseconds either side
    /// of it: the seam sounds like any other moment of the track.
    /// </summary>
    private static bool JoinsSmoothly(short[] samples)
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
