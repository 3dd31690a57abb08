namespace CorridorClash.Services.RemoteConfig;

/// <summary>A fetch that brought nothing: the stand-in's server file is missing or unreadable.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    public RemoteConfigFetchException(string message, Exception? inner = null, bool serverFileMissing = false)
        : base(message, inner)
    {
        ServerFileMissing = serverFileMissing;
    }

    /// <summary>
    /// True when there simply is no server file: the normal case on a desktop, where no server is set up.
    /// </summary>
    public bool ServerFileMissing { get; }
}
