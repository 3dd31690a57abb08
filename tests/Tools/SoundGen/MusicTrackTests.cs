using CorridorClash.SoundGen.Output;
using CorridorClash.SoundGen.Tracks;

namespace CorridorClash.Tests.Tools.SoundGen;

/// <summary>The looping tracks: long enough not to tire, under the effects, and joined at the loop without a click.</summary>
public class MusicTrackTests
{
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

    private static bool JoinsSmoothly(short[] samples) => LoopSeam.JoinsSmoothly(samples);
}
