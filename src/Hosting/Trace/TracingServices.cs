using CorridorClash.Contracts.Ads;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Services.Ads;

namespace CorridorClash.Hosting.Trace;

/// <summary>
/// Puts tracing stand-ins in front of the services whose traffic the trace shows: the preference store, the
/// four analytics sinks and the two mediation services. Wire it after the services and before the game boots,
/// so that the game only ever sees the tracing ones.
/// </summary>
public sealed class TracingServices
{
    private readonly TracingAppLovin _primary;
    private readonly TracingTopOn _secondary;

    private TracingServices(TracingAppLovin primary, TracingTopOn secondary)
    {
        _primary = primary;
        _secondary = secondary;
    }

    /// <summary>Replaces the world's services with tracing ones writing into <paramref name="trace"/>.</summary>
    public static TracingServices Wire(World world, TraceWriter trace, AdStandIns ads)
    {
        var services = world.Services;
        services.Set<IPreferenceStore>(new TracingPreferenceStore(services.Get<IPreferenceStore>(), trace));
        return WireAnalyticsAndAdverts(world, trace, ads);
    }

    /// <summary>
    /// Replaces the analytics sinks and the mediation services only, for a host that traces the preference store
    /// from the moment it exists, before the stand-ins are wired.
    /// </summary>
    public static TracingServices WireAnalyticsAndAdverts(World world, TraceWriter trace, AdStandIns ads)
    {
        var services = world.Services;
        services.Set<IFlurryService>(new TracingFlurry(services.Get<IFlurryService>(), trace));
        services.Set<IAppMetricaService>(new TracingAppMetrica(services.Get<IAppMetricaService>(), trace));
        services.Set<IFirebaseAnalyticsService>(new TracingFirebase(services.Get<IFirebaseAnalyticsService>(), trace));
        services.Set<IMyTrackerService>(new TracingMyTracker(services.Get<IMyTrackerService>(), trace));
        var primary = new TracingAppLovin(ads.Primary, trace);
        var secondary = new TracingTopOn(ads.Secondary, trace);
        services.Set<IAppLovinService>(primary);
        services.Set<ITopOnService>(secondary);
        return new TracingServices(primary, secondary);
    }

    /// <summary>
    /// Writes what the mediation services' worker threads raised since the last call, and the banners that came
    /// or went. Call it at one fixed point of every frame, after the threads have handed over what they held.
    /// </summary>
    public void Deliver()
    {
        _primary.Trace.Deliver();
        _secondary.Trace.Deliver();
    }
}
