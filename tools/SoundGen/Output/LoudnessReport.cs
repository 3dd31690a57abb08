using CorridorClash.SoundGen.Sounds;

namespace CorridorClash.SoundGen.Output;

/// <summary>The table of every shipped clip with its family, length, loudness and true peak, as Markdown.</summary>
public static class LoudnessReport
{
    public static string Table(IReadOnlyList<RenderedClip> clips, IReadOnlyList<SoundRecipe> recipes)
    {
        var characters = recipes.ToDictionary(r => r.Name, r => r.Character);
        var lines = new List<string>
        {
            "| Name | Family | Target LUFS | Seconds | Integrated LUFS | True peak dBTP | Character |",
            "|---|---|---:|---:|---:|---:|---|",
        };
        foreach (var clip in clips)
        {
            lines.Add($"| {clip.Name} | {clip.Family} | {FamilyLoudness.TargetLufs(clip.Family):0} | {clip.Seconds:0.00} | " +
                      $"{clip.IntegratedLufs:0.0} | {clip.TruePeakDbtp:0.0} | {characters[clip.Name]} |");
        }

        return string.Join("\n", lines) + "\n";
    }
}
