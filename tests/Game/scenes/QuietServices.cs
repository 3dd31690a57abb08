using CorridorClash.Contracts.Ads;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Scene;
using CorridorClash.Tests.Game.Ads;
using CorridorClash.Tests.Game.Analytics;

namespace CorridorClash.Tests.Game.Scenes;

/// <summary>
/// Recording fakes for the outside services the main scene starts (analytics, remote configuration, ads), so
/// that a test of the board or the level play hears only its own subsystem in the log: the outside services
/// a rig hands the world builder.
/// </summary>
internal static class QuietServices
{
    public static EventTape Wire(World world) => Wire(world, new EventTape());

    /// <summary>Wires the fakes, which write what they hear to <paramref name="tape"/>.</summary>
    public static EventTape Wire(World world, EventTape tape)
    {
        world.Services.Set<IAppMetricaService>(new FakeAppMetrica(tape));
        world.Services.Set<IFirebaseAnalyticsService>(new FakeFirebase(tape));
        world.Services.Set<IMyTrackerService>(new FakeMyTracker(tape));
        world.Services.Set<IFlurryService>(new FakeFlurry(tape));
        world.Services.Set<IRemoteConfigService>(new FakeRemoteConfig());
        world.Services.Set(new AnalyticsKeys(AnalyticsRig.FlurryKey, AnalyticsRig.TrackerId));
        world.Services.Set<IAppLovinService>(new FakeAppLovin());
        world.Services.Set(new AppLovinKeys(AdsRig.SdkKey, AdsRig.PopUnit, AdsRig.RewardUnit, AdsRig.BannerUnit));
        return tape;
    }
}
