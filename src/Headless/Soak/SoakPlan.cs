using CorridorClash.Headless.Session;

namespace CorridorClash.Headless.Soak;

/// <summary>How a long run of a given number of levels is watched: how often memory is sampled, how long the warm-up is.</summary>
public static class SoakPlan
{
    /// <summary>
    /// Game seconds after which the bot gives up a level as lost. A level is decided well within this (the
    /// hunter comes once the safe time is out); a bot that stands still or circles for longer will not finish it.
    /// </summary>
    public const double GiveUpSeconds = 150;

    /// <summary>Memory samples a run takes, whatever its length.</summary>
    public const int Samples = 50;

    /// <summary>Levels between samples: a fiftieth of the run, at least one.</summary>
    public static int SampleEvery(int levels) => Math.Max(1, levels / Samples);

    /// <summary>The warm-up, a tenth of the run but at least one sample's worth.</summary>
    public static int WarmUpLevels(int levels) => Math.Max(SampleEvery(levels), levels / 10);

    /// <summary>Starts watching <paramref name="session"/> for a run of <paramref name="levels"/>.</summary>
    public static SoakReport Watch(HeadlessSession session, Func<int> levelsPlayed, int levels) =>
        new(session, levelsPlayed, SampleEvery(levels), WarmUpLevels(levels));
}
