using CorridorClash.SoundGen.Sounds;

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
            problems.AddRange(LevelProblems(clip));
            if (clip.Family != SoundFamily.Music && (clip.Seconds < ShortestSeconds || clip.Seconds > LongestSeconds))
            {
                problems.Add($"{clip.Name}: {clip.Seconds:0.000} s is outside {ShortestSeconds}..{LongestSeconds} s");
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

    /// <summary>Loudness within the family's tolerance and the true peak under the ceiling.</summary>
    public static IEnumerable<string> LevelProblems(RenderedClip clip)
    {
        var target = FamilyLoudness.TargetLufs(clip.Family);
        var lufs = clip.IntegratedLufs;
        if (!(Math.Abs(lufs - target) <= FamilyLoudness.ToleranceLu))
        {
            yield return $"{clip.Name}: {lufs:0.0} LUFS is more than {FamilyLoudness.ToleranceLu} LU from the " +
                         $"{clip.Family} target of {target} LUFS";
        }

        var truePeak = clip.TruePeakDbtp;
        if (truePeak > FamilyLoudness.TruePeakCeilingDbtp)
        {
            yield return $"{clip.Name}: true peak {truePeak:0.00} dBTP is above {FamilyLoudness.TruePeakCeilingDbtp} dBTP";
        }
    }
}
