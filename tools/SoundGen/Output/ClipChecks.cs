namespace CorridorClash.SoundGen.Output;

/// <summary>The rules every shipped clip keeps; the tool refuses to finish when one is broken.</summary>
public static class ClipChecks
{
    public const double ShortestSeconds = 0.05;
    public const double LongestSeconds = 2.0;

    /// <summary>The broken rules, one line each; empty when all clips are fine.</summary>
    public static IReadOnlyList<string> Problems(IReadOnlyList<RenderedClip> clips)
    {
        var problems = new List<string>();
        foreach (var clip in clips)
        {
            if (clip.Seconds < ShortestSeconds || clip.Seconds > LongestSeconds)
            {
                problems.Add($"{clip.Name}: {clip.Seconds:0.000} s is outside {ShortestSeconds}..{LongestSeconds} s");
            }

            if (Math.Abs(clip.PeakDbfs - Mastering.PeakDbfs) > 0.1)
            {
                problems.Add($"{clip.Name}: peak {clip.PeakDbfs:0.00} dBFS instead of {Mastering.PeakDbfs} dBFS");
            }
        }

        for (var i = 0; i < clips.Count; i++)
        {
            for (var j = i + 1; j < clips.Count; j++)
            {
                if (clips[i].Samples.AsSpan().SequenceEqual(clips[j].Samples))
                {
                    problems.Add($"{clips[i].Name} and {clips[j].Name} have the same samples");
                }
            }
        }

        return problems;
    }
}
