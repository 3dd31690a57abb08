namespace CorridorClash.Engine.Platform;

/// <summary>A reachability that stays what it was set to (headless runs, tests).</summary>
public sealed class FixedNetworkStatus : INetworkStatus
{
    public FixedNetworkStatus(NetworkReachability reachability = NetworkReachability.NotReachable)
    {
        Reachability = reachability;
    }

    public NetworkReachability Reachability { get; set; }
}
