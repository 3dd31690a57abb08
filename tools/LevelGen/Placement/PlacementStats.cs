namespace CorridorClash.LevelGen.Placement;

/// <summary>How often placements on one level pass, measured over many complete placements.</summary>
/// <param name="Placements">Complete placements simulated (each retried until it passed or hit the bound).</param>
/// <param name="Attempts">Attempts made by all of them together.</param>
/// <param name="MaxAttempts">Attempts of the unluckiest placement.</param>
/// <param name="Unfinished">Placements that hit the attempt bound without passing.</param>
public readonly record struct PlacementStats(int Placements, long Attempts, int MaxAttempts, int Unfinished)
{
    /// <summary>Share of single attempts that passed.</summary>
    public double PassRate => Attempts == 0 ? 0 : (Placements - Unfinished) / (double)Attempts;

    /// <summary>Attempts a level start needs on average.</summary>
    public double MeanAttempts => Placements == 0 ? 0 : Attempts / (double)Placements;
}
