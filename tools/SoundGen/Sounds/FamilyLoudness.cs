namespace CorridorClash.SoundGen.Sounds;

/// <summary>The integrated loudness each family is mastered to, and how far a clip may stray from it.</summary>
public static class FamilyLoudness
{
    /// <summary>The most a clip may differ from its family's target, in LU.</summary>
    public const double ToleranceLu = 1;

    /// <summary>No clip's interpolated peak goes above this, in dBTP: room for a lossy encoder and a cheap converter.</summary>
    public const double TruePeakCeilingDbtp = -1;

    public static double TargetLufs(SoundFamily family) => family switch
    {
        SoundFamily.Stinger => -16,
        SoundFamily.Play => -19,
        SoundFamily.Interface => -22,
        // Under the quietest effects, so the music never hides a click.
        SoundFamily.Music => -25,
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "A sound family without a loudness target."),
    };
}
