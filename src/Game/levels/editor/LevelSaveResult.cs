namespace CorridorClash.Game.Levels.Editor;

/// <summary>What a save did: the file it wrote, or why it wrote nothing.</summary>
/// <param name="SavedPath">Full path of the written file; null when nothing was written.</param>
/// <param name="Problem">Why nothing was written; null after a save.</param>
public sealed record LevelSaveResult(string? SavedPath, string? Problem)
{
    /// <summary>Whether the file was written.</summary>
    public bool Saved => SavedPath is not null;

    public static LevelSaveResult Wrote(string path) => new(path, null);

    public static LevelSaveResult Refused(string problem) => new(null, problem);
}
