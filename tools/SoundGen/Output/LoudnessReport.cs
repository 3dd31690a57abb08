/*
 * Formats measured clips and music tracks as Markdown tables, one row per clip in the order given.
 * Figures come from the clip, while the character text is looked up by name in the recipes.
 * Loudness and true peak are computed when read, so building a table measures the samples of each
 * clip.
 */
using System.Globalization;
using CorridorClash.SoundGen.Sounds;
using CorridorClash.SoundGen.Tracks;

namespace CorridorClash.SoundGen.Output;

/// <summary>The table of every shipped clip with its family, length, loudness and true peak, as Markdown.</summary>
public static class LoudnessReport
{
    public static string Table(IReadOnlyList<RenderedClip> clips, IReadOnlyList<SoundRecipe> recipes)
    {
        // Names must be unique or ToDictionary throws. A clip without a recipe fails at the lookup
        // below, while a recipe without a clip simply gets no row.
        var characters = recipes.ToDictionary(r => r.Name, r => r.Character);
        var lines = new List<string>
        {
            "| Name | Family | Target LUFS | Seconds | Integrated LUFS | True peak dBTP | Character |",
            "|---|---|---:|---:|---:|---:|---|",
        };
        foreach (var clip in clips)
        {
            // The invariant culture keeps the decimal point on any system: -16.04 becomes "-16.0",
            // not "-16,0".
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"| {clip.Name} | {clip.Family} | {FamilyLoudness.TargetLufs(clip.Family):0} | {clip.Seconds:0.00} | " +
                $"{clip.IntegratedLufs:0.0} | {clip.TruePeakDbtp:0.0} | {characters[clip.Name]} |"));
        }

        return string.Join("\n", lines) + "\n";
    }

    /// <summary>The table of every shipped music track, measured from its file, with what the file costs.</summary>
    public static string TrackTable(IReadOnlyList<RenderedClip> tracks, IReadOnlyList<TrackRecipe> recipes)
    {
        var characters = recipes.ToDictionary(r => r.Name, r => r.Character);
        var lines = new List<string>
        {
            "| Name | Target LUFS | Seconds | Integrated LUFS | True peak dBTP | Bytes | Character |",
            "|---|---:|---:|---:|---:|---:|---|",
        };
        foreach (var track in tracks)
        {
            // The target is the music family's whatever the track's own Family says, and Bytes is
            // the length of the encoded file, not of the decoded samples.
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"| {track.Name} | {FamilyLoudness.TargetLufs(SoundFamily.Music):0} | {track.Seconds:0.00} | " +
                $"{track.IntegratedLufs:0.0} | {track.TruePeakDbtp:0.0} | {track.File.Length} | " +
                $"{characters[track.Name]} |"));
        }

        return string.Join("\n", lines) + "\n";
    }
}
