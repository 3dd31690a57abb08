namespace CorridorClash.Engine.Platform;

/// <summary>An application identity given by the host at start-up.</summary>
public sealed class AppIdentity : IAppIdentity
{
    public AppIdentity(string id, string version)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(id);
        Id = id;
        Version = version;
    }

    public string Id { get; }

    public string Version { get; }
}
