namespace CorridorClash.LevelCurve.Runs;

/// <summary>One headless run of a built-in player over the levels, on one seed.</summary>
/// <param name="Player">The player's name, as given to the game's <c>--bot</c> option.</param>
/// <param name="Seed">The game's seed.</param>
/// <param name="Levels">Its level table, in level order.</param>
public sealed record PlayerRun(string Player, int Seed, IReadOnlyList<LevelResult> Levels);
