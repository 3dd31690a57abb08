using CorridorClash.Contracts.Ads;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Tests.Game.Ads;
using CorridorClash.Tests.Game.Analytics;

namespace CorridorClash.Tests.Game.Scenes;

/// <summary>
/// Recording fakes for the outside services the main scene starts (analytics, remote configuration, ads), so
/// that a test of the board or the level play hears only its own subsystem in the log. The scene's start panel
/// needs its template and sounds: a rig without resources of its own gets the shipped ones, and a silent sound
/// device and an empty preference store when it has none.
/// </summary>
internal static class QuietServices
{
    public static EventTape Wire(World world)
    {
        var tape = new EventTape();
        world.Services.Set<IAppMetricaService>(new FakeAppMetrica(tape));
        world.Services.Set<IFirebaseAnalyticsService>(new FakeFirebase(tape));
        world.Services.Set<IMyTrackerService>(new FakeMyTracker(tape));
        world.Services.Set<IFlurryService>(new FakeFlurry(tape));
        world.Services.Set<IRemoteConfigService>(new FakeRemoteConfig());
        world.Services.Set(new AnalyticsKeys(AnalyticsRig.FlurryKey, AnalyticsRig.TrackerId));
        world.Services.Set<IAppLovinService>(new FakeAppLovin());
        world.Services.Set(new AppLovinKeys(AdsRig.SdkKey, AdsRig.PopUnit, AdsRig.RewardUnit, AdsRig.BannerUnit));
        if (world.Services.Find<IResourceProvider>() is null)
        {
            world.Services.Set<IResourceProvider>(new FileResourceProvider(AppContext.BaseDirectory));
        }

        if (world.Services.Find<IAudioBackend>() is null)
        {
            world.Services.Set<IAudioBackend>(new SilentAudioBackend());
        }

        if (world.Services.Find<IPreferenceStore>() is null)
        {
            world.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        }

        return tape;
    }
}
