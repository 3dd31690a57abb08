/*
 * Checks the looping tracks as they lie on disk, reading them through TrackFiles by the names in
 * TrackCatalog. The seam, format and level tests judge each stored file by itself, while the last
 * two compare the files with a new LoopMastering render and with the table in docs/sound.md.
 * Changing a recipe therefore means renewing both the track and the notes.
 */
using CorridorClash.SoundGen.Output;
using CorridorClash.SoundGen.Tracks;
using CorridorClash.Tests.Packaging;

namespace CorridorClash.Tests.Tools.SoundGen;

/// <summary>The music files in the repository, read from what ships: looping cleanly, at the music loudness, and current.</summary>
public class ShippedTrackTests
{
    private static readonly string MusicFolder = Path.Combine(RepositoryFolder.Root, "src", "Game", "Music");

    public static TheoryData<string> Names() => [.. TrackCatalog.All.Select(r => r.Name)];

    /// <summary>
    /// Single throws unless exactly one track comes back, so a name used twice in the catalogue
    /// fails here.
    /// </summary>
    private static RenderedClip Shipped(string name) =>
        TrackFiles.ReadShipped(MusicFolder, TrackCatalog.All.Where(r => r.Name == name)).Single();

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryShippedTracksLastSampleLeadsIntoItsFirstWithoutAJump(string name)
    {
        var track = Shipped(name);

        Assert.True(LoopSeam.JoinsSmoothly(track.Samples), $"{name}{TrackFiles.Extension} jumps where it loops");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryShippedTrackIsAMonoLoopOfAMinuteOrSoAtTheMusicLoudness(string name)
    {
        var track = Shipped(name);

        Assert.Equal(TrackFormat.SampleRate, track.SampleRate);
        Assert.InRange(track.Seconds, 45, 120);
        Assert.Empty(ClipChecks.LevelProblems(track));
        // Mono 16-bit: two bytes a sample and a 44-byte header, nothing more.
        Assert.Equal(44 + 2 * track.Samples.Length, track.File.Length);
    }

    [Fact]
    public void TheShippedTracksAreExactlyWhatTheToolMakesToday()
    {
        foreach (var recipe in TrackCatalog.All)
        {
            var made = LoopMastering.Render(recipe);

            // Compares whole files, header included. The first mismatch ends the loop, so later
            // stale tracks show up only once this one is renewed.
            Assert.True(made.File.AsSpan().SequenceEqual(Shipped(recipe.Name).File),
                $"{recipe.Name}{TrackFiles.Extension} is not what the tool makes now; run the tool with --tracks.");
        }
    }

    [Fact]
    public void TheSoundNotesCarryTheToolsReportOfTheShippedTracks()
    {
        var shipped = TrackFiles.ReadShipped(MusicFolder, TrackCatalog.All);
        var notes = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "docs", "sound.md")).ReplaceLineEndings("\n");

        // The table must appear in the notes as one unbroken piece; a single edited figure in it
        // breaks the match.
        Assert.Contains(LoudnessReport.TrackTable(shipped, TrackCatalog.All), notes);
    }
}
