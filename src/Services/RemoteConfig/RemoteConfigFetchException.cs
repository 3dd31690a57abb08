namespace CorridorClash.Services.RemoteConfig;

/// <summary>A fetch that brought nothing: the stand-in's server file is missing or unreadable.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    public RemoteConfigFetchException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
