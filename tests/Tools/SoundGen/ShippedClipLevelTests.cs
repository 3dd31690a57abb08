/*
 * Holds the clips under src/Game/Music to SoundCatalog in three ways: measured levels, byte
 * equality with a fresh render, and the report table in docs/sound.md. A recipe change that alters
 * the output fails the render test until the clips are regenerated, and the notes must then match
 * the new report too.
 */
using CorridorClash.SoundGen.Output;
using CorridorClash.SoundGen.Sounds;
using CorridorClash.Tests.Packaging;

namespace CorridorClash.Tests.Tools.SoundGen;

/// <summary>The clips in the repository, read from their files, keep the loudness and peak rules they were made to.</summary>
public class ShippedClipLevelTests
{
    private static readonly string MusicFolder = Path.Combine(RepositoryFolder.Root, "src", "Game", "Music");

    public static TheoryData<string> Names() => [.. SoundCatalog.All.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryClipSitsAtItsFamilysLoudnessUnderTheTruePeakCeiling(string name)
    {
        var clip = MusicFolderWriter.ReadShipped(MusicFolder, SoundCatalog.All.Where(r => r.Name == name)).Single();

        Assert.Empty(ClipChecks.LevelProblems(clip));
    }

    [Fact]
    public void TheFamiliesAreAFewLuApartFromLoudestToQuietest()
    {
        var order = new[] { SoundFamily.Stinger, SoundFamily.Play, SoundFamily.Interface, SoundFamily.Music };

        foreach (var (louder, quieter) in order.Zip(order.Skip(1)))
        {
            // The order runs from loud to quiet, so two families at equal or swapped targets give
            // a gap below 2 and fail. Only neighbours are compared, three pairs in all.
            var gap = FamilyLoudness.TargetLufs(louder) - FamilyLoudness.TargetLufs(quieter);
            Assert.InRange(gap, 2, 6);
        }
    }

    [Fact]
    public void TheShippedClipsAreExactlyWhatTheToolMakesToday()
    {
        var shipped = MusicFolderWriter.ReadShipped(MusicFolder, SoundCatalog.All);
        var rendered = MusicFolderWriter.Render(SoundCatalog.All);

        // Names are compared first because Zip stops at the shorter list and would pass over a
        // missing or extra clip.
        Assert.Equal(rendered.Select(c => c.Name), shipped.Select(c => c.Name));
        foreach (var (made, file) in rendered.Zip(shipped))
        {
            Assert.True(made.File.AsSpan().SequenceEqual(file.File), $"{made.Name}.wav is not what the tool makes now; regenerate it.");
        }
    }

    [Fact]
    public void TheSoundNotesCarryTheToolsReportOfTheShippedClips()
    {
        var shipped = MusicFolderWriter.ReadShipped(MusicFolder, SoundCatalog.All);
        // Line endings are normalised so a CRLF checkout reads the same as an LF one.
        var notes = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "docs", "sound.md")).ReplaceLineEndings("\n");

        Assert.Contains(LoudnessReport.Table(shipped, SoundCatalog.All), notes);
    }
}
