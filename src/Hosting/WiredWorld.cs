using CorridorClash.Engine.Scene;
using CorridorClash.Services;
using CorridorClash.Services.Platform;

namespace CorridorClash.Hosting;

/// <summary>A world with its services wired, and the two pieces of the wiring a host still drives each frame or disposes.</summary>
public sealed class WiredWorld(World world, DesktopPlatformBridge bridge, StandInServices? standIns) : IDisposable
{
    public World World { get; } = world;

    /// <summary>The platform bridge, whose <see cref="DesktopPlatformBridge.Tick"/> the host calls each frame.</summary>
    public DesktopPlatformBridge Bridge { get; } = bridge;

    /// <summary>The stand-in services, which a world built with other outside services does not have.</summary>
    public StandInServices StandIns =>
        standIns ?? throw new InvalidOperationException("This world was built with other outside services than the stand-ins.");

    /// <summary>Disposes the world first, so that what it writes on the way out still reaches the stand-ins.</summary>
    public void Dispose()
    {
        World.Dispose();
        standIns?.Dispose();
    }
}
