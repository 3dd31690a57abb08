namespace CorridorClash.Engine.Storage;

/// <summary>
/// The folder the game may write its own files into: the host's data directory. Game code asks the world's
/// services for it instead of knowing where a host keeps its files.
/// </summary>
public interface IDataFolder
{
    /// <summary>Absolute path of the folder; it need not exist yet.</summary>
    string Root { get; }
}
