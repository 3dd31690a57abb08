namespace CorridorClash.Engine.Platform;

/// <summary>Network reachability as the device reports it; it says nothing about whether a server answers.</summary>
public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}
