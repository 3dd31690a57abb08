using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Services.Analytics;

/// <summary>How large a <see cref="JsonLinesLog"/> grows, how much of it is kept, and how its file is opened.</summary>
internal sealed record JsonLinesLogOptions
{
    public static JsonLinesLogOptions Default { get; } = new();

    /// <summary>
    /// Size at which the log is moved to its first older part and a new one begun: about 2400 attempts of
    /// play per part.
    /// </summary>
    public long RotateBytes { get; init; } = 10L * 1024 * 1024;

    /// <summary>Older parts kept beside the current one; the oldest goes when another is made.</summary>
    public int KeptParts { get; init; } = 3;

    /// <summary>
    /// How far back from its end a log is read when it is opened: several of the longest lines. A log whose
    /// last lines say nothing within this stretch was not written by the game.
    /// </summary>
    public int LookBackBytes { get; init; } = 8 * AnalyticsLogRecord.MaxLineBytes;

    /// <summary>Opens the log's file for reading and writing, creating it when missing.</summary>
    public Func<string, FileStream> Open { get; init; } = static path => RegularFile.OpenWrite(path, FileAccess.ReadWrite);
}
