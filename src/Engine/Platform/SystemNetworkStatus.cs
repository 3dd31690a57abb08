using System.Net.NetworkInformation;

namespace CorridorClash.Engine.Platform;

/// <summary>Reachability from the machine's network interfaces; a desktop has no carrier network.</summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    public NetworkReachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
