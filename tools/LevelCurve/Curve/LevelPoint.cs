namespace CorridorClash.LevelCurve.Curve;

/// <summary>One player's results on one level over all its seeds.</summary>
/// <param name="Level">Level number, from 1.</param>
/// <param name="Seeds">Seeds the player was run on; a run that stopped early never reached its later levels,
/// and those count as not won.</param>
/// <param name="Runs">Seeds whose run reached the level.</param>
/// <param name="Wins">Seeds on which the level was won (within the attempts allowed).</param>
/// <param name="FirstTryWins">Seeds on which it was won at the first attempt.</param>
/// <param name="TotalAttempts">Attempts over the runs that reached it (a given-up level counts every attempt it was allowed).</param>
/// <param name="MaxAttempts">Most attempts on any one seed.</param>
public readonly record struct LevelPoint(int Level, int Seeds, int Runs, int Wins, int FirstTryWins, int TotalAttempts, int MaxAttempts)
{
    /// <summary>Share of the seeds won at the first attempt, 0 to 1.</summary>
    public double FirstTryRate => Seeds == 0 ? 0 : FirstTryWins / (double)Seeds;

    /// <summary>Share of the seeds won at all, 0 to 1.</summary>
    public double WinRate => Seeds == 0 ? 0 : Wins / (double)Seeds;

    /// <summary>Mean attempts per run that reached the level.</summary>
    public double MeanAttempts => Runs == 0 ? 0 : TotalAttempts / (double)Runs;
}
