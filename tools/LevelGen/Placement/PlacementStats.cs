namespace CorridorClash.LevelGen.Placement;

/// <summary>How quickly level starts on one level find a passing placement, measured over many of them.</summary>
/// <param name="Placements">Level starts tried, each retried by the game until its placement passed.</param>
/// <param name="Attempts">Attempts made by all of them together.</param>
/// <param name="MaxAttempts">Attempts of the unluckiest level start.</param>
public readonly record struct PlacementStats(int Placements, long Attempts, int MaxAttempts)
{
    /// <summary>Share of single attempts that passed: every level start ends with exactly one passing attempt.</summary>
    public double PassRate => Attempts == 0 ? 0 : Placements / (double)Attempts;

    /// <summary>Attempts a level start needs on average.</summary>
    public double MeanAttempts => Placements == 0 ? 0 : Attempts / (double)Placements;

    /// <summary>The numbers of a set of level starts, given the attempts each took.</summary>
    public static PlacementStats Of(IReadOnlyCollection<int> attempts)
    {
        return new PlacementStats(attempts.Count, attempts.Sum(a => (long)a), attempts.Count == 0 ? 0 : attempts.Max());
    }
}
