namespace CorridorClash.Engine.Platform;

/// <summary>The installed application: its identifier (the package name) and its version text.</summary>
public interface IAppIdentity
{
    string Id { get; }

    string Version { get; }
}
