using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Platform;

/// <summary>Fills in the platform services a host did not provide, so game code can always find one.</summary>
public static class PlatformDefaults
{
    /// <summary>Default portrait size used when no window tells otherwise.</summary>
    public const int DefaultWidth = 540;

    public const int DefaultHeight = 960;

    /// <summary>Registers a default for every platform service still missing from <paramref name="services"/>.</summary>
    public static void AddMissing(ServiceRegistry services, string appId = "corridorclash", string appVersion = "0.0.0")
    {
        if (services.Find<IClock>() is null)
        {
            services.Set<IClock>(new SystemClock());
        }

        if (services.Find<INetworkStatus>() is null)
        {
            services.Set<INetworkStatus>(new SystemNetworkStatus());
        }

        if (services.Find<IAppIdentity>() is null)
        {
            services.Set<IAppIdentity>(new AppIdentity(appId, appVersion));
        }

        if (services.Find<IScreen>() is null)
        {
            services.Set<IScreen>(new FixedScreen(DefaultWidth, DefaultHeight));
        }

        if (services.Find<FrameRateSetting>() is null)
        {
            services.Set(new FrameRateSetting());
        }
    }
}
