namespace CorridorClash.Game.Language;

/// <summary>
/// What the host tells the game about languages: where the system's locale is read from, and a language asked
/// for this run only (the command line's), which wins over the saved choice without replacing it.
/// </summary>
public sealed record LanguageSettings(Func<string, string?> Environment, string? RunLanguage = null)
{
    /// <summary>The process's own environment and no language for the run.</summary>
    public static LanguageSettings OfProcess { get; } = new(System.Environment.GetEnvironmentVariable);
}
