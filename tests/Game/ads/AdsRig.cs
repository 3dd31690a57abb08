using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Ads;
using CorridorClash.Game.App;
using CorridorClash.Tests.Game.Analytics;

namespace CorridorClash.Tests.Game.Ads;

/// <summary>
/// The analytics rig with its services started (so remote values set here count), a fake primary mediation
/// service with its keys, and optionally the scene object carrying <see cref="AdsShowManager"/> and the banner
/// backdrop. Frames are 0.02 s.
/// </summary>
public sealed class AdsRig : IDisposable
{
    public const string SdkKey = "TESTSDKKEY_AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA";
    public const string PopUnit = "a1a1a1a1a1a1a1a1";
    public const string RewardUnit = "b2b2b2b2b2b2b2b2";
    public const string BannerUnit = "c3c3c3c3c3c3c3c3";
    public const float Frame = 0.02f;

    public AdsRig(bool withManager = true, DateTime? now = null)
    {
        Analytics = new AnalyticsRig();
        if (now is { } time)
        {
            Analytics.Clock.Now = time;
        }

        Analytics.StartServices();
        World.Services.Set<IAppLovinService>(Sdk);
        World.Services.Set(new AppLovinKeys(SdkKey, PopUnit, RewardUnit, BannerUnit));
        if (withManager)
        {
            var obj = World.CreateObject("Ads");
            BannerBG = World.CreateObject("BannerBG");
            Manager = obj.AddComponent<AdsShowManager>();
            Manager.BannerBG = BannerBG;
            RunFrame();
        }
    }

    public AnalyticsRig Analytics { get; }

    public World World => Analytics.World;

    public FakeAppLovin Sdk { get; } = new();

    public AdsShowManager Manager { get; } = null!;

    public SceneObject BannerBG { get; } = null!;

    public AppLovinAdMgr Adapter => AppLovinAdMgr.Instance;

    public EventTape Tape => Analytics.Tape;

    public MemoryPreferenceStore Store => Analytics.Store;

    public PlayerPrefsManager Prefs => PlayerPrefsManager.Instance();

    /// <summary>Sets a remote value as the server would have it.</summary>
    public void Remote(string key, int value) => Analytics.RemoteConfig.Values[key] = value.ToString();

    /// <summary>The service reports itself initialised and the frame that sets the formats up runs.</summary>
    public void InitialiseSdk()
    {
        Sdk.FireSdkInitialized();
        RunFrame();
    }

    public void RunFrame() => World.RunFrame(Frame);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / Frame));

    public void Dispose() => Analytics.Dispose();
}
