namespace CorridorClash.Engine.Platform;

/// <summary>How the device can reach the internet, if at all.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ViaCarrierDataNetwork = 1,
    ViaLocalAreaNetwork = 2,
}
