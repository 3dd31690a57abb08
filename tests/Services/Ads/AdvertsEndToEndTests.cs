/*
 * Runs the game's banner, interstitial and rewarded paths in one long test, then reads back what
 * they left on disk. The constructor writes two settings files into a temporary folder, sets the
 * world's services and wires the ad services; StartGame then brings up analytics before adverts.
 * Time moves in frames of 0.02 s, and Settle is called where callbacks from the service's worker
 * have to reach the game before the next check. The world, the services and the log are disposed
 * before the files are searched.
 */
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ads;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;
using CorridorClash.Game.Ui;
using CorridorClash.Hosting;
using CorridorClash.Services;
using CorridorClash.Services.Settings;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Ads;

/// <summary>
/// The game's ad code over the real stand-ins, with the log going to a file in the data folder as the desktop
/// host has it: a banner, an interstitial and a rewarded advert go through, then every file the run wrote is
/// searched for the keys and identifiers of the settings.
/// </summary>
public sealed class AdvertsEndToEndTests : IDisposable
{
    /// <summary>
    /// The order is a contract: the constructor places these in the JSON by index, and the tests
    /// use [3] as the interstitial unit id and [5] as the banner's. Add new ones at the end; the
    /// search at the end of the test covers the whole array.
    /// </summary>
    private static readonly string[] Secrets =
    [
        "SECRETFLURRYKEY98765",
        "27182818284590452353",
        "SECRET_SDK_KEY_" + new string('Q', 71),
        "5ec7e75ec7e75ec7",
        "5ec7e75ec7e75ec8",
        "5ec7e75ec7e75ec9",
        "s5ec7e75ec7e7a",
        "5ec7e75ec7e75ec7e75ec7e75ec7e75e",
        "s5ec7e75ec7e7b",
        "s5ec7e75ec7e7c",
        "s5ec7e75ec7e7d",
    ];

    // Not a valid unit id (upper case): refused, so it must not be quoted by the refusal either.
    private const string RefusedUnitId = "5EC7E75EC7E75ECA";

    private readonly TempFolder _folder = new();
    private readonly LogFile _logFile;
    private readonly World _world = new();
    private readonly StandInServices _services;
    private readonly List<string> _heard = new();

    public AdvertsEndToEndTests()
    {
        // The log is opened in the searched folder and attached before the settings are loaded, so
        // that the refusal of the bad unit id can land in it.
        _logFile = new LogFile(_folder.Path);
        _world.LogSink = _logFile;
        var shipped = Directory.CreateDirectory(Path.Combine(_folder.Path, "app")).FullName;
        // With two dollar signs, double braces insert a value and single ones stay JSON. The short
        // times keep the run quick: loads take 100 ms, the interstitial 1 s and the rewarded
        // advert 2 s. A fill rate of 100 keeps loads from failing by chance.
        File.WriteAllText(Path.Combine(shipped, ServiceSettings.FileName), $$"""
            {
              "flurry": { "apiKey": "{{Secrets[0]}}" },
              "myTracker": { "trackerId": "{{Secrets[1]}}" },
              "firebase": { "dependencyCheckLatencyMs": 0 },
              "remoteConfig": { "fetchLatencyMs": 0 },
              "appLovin": { "sdkKey": "{{Secrets[2]}}", "interstitialUnitId": "{{Secrets[3]}}",
                            "rewardedUnitId": "{{Secrets[4]}}", "bannerUnitId": "{{Secrets[5]}}" },
              "topOn": { "appId": "{{Secrets[6]}}", "appKey": "{{Secrets[7]}}", "bannerPlacementId": "{{Secrets[8]}}",
                         "interstitialPlacementId": "{{Secrets[9]}}", "rewardedPlacementId": "{{Secrets[10]}}" },
              "adStandIn": { "loadLatencyMs": 100, "fillRatePercent": 100, "seed": 9, "interstitialSeconds": 1,
                             "rewardedSeconds": 2 }
            }
            """);
        // A second settings file, in the data folder, tries to replace the banner id. It is
        // refused and the shipped id stays in force, as the test shows by finding Secrets[5] on
        // screen.
        File.WriteAllText(Path.Combine(_folder.Path, ServiceSettings.FileName),
            $$"""{ "appLovin": { "bannerUnitId": "{{RefusedUnitId}}" } }""");

        _world.Services.Set<IClock>(new ManualClock(new DateTime(2026, 3, 7, 21, 0, 0, DateTimeKind.Local)));
        _world.Services.Set<INetworkStatus>(new FixedNetworkStatus(NetworkReachability.ViaLocalAreaNetwork));
        _world.Services.Set<IPreferenceStore>(FilePreferenceStore.OpenIn(_folder.Path));
        _world.Services.Set<IScreen>(new FixedScreen(540, 960));
        // The adverts are laid out over the interface the game has put up.
        GameCanvas.AddTo(_world.CreateObject("GameInterface"));
        _services = StandInServices.Wire(_world, _folder.Path, ServiceSettings.Load(shipped, _folder.Path));
    }

    /// <summary>
    /// The test has already disposed the first three by the time this runs, so their Dispose must
    /// bear a second call. The folder goes last because the log file lies in it.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _services.Dispose();
        _logFile.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AllThreeFormatsGoThroughAndNoKeyOrIdentifierEndsUpInAnyFileTheRunWrote()
    {
        var ads = StartGame();
        TopOnManager.Instance.Init();

        ads.StartBanner();
        ads.ShowBannerBG();
        // Ten frames are 0.2 s, more than the 100 ms a load takes.
        Frames(10);
        Assert.True(_services.Ads.Primary.IsBannerOnScreen(Secrets[5]));
        ClickStrip();

        PlayPastTheInterstitialWait();
        ads.ShowInterstitial();
        Assert.NotNull(_services.Ads.Primary.Overlay);
        Assert.Equal(0f, _world.Time.TimeScale);
        // 55 frames are 1.1 s, just past the interstitial's 1 s; the 105 frames further down are
        // 2.1 s against the rewarded advert's 2 s.
        Frames(55);
        _services.Ads.Primary.Overlay!.Close();
        Settle();
        Assert.Equal(1f, _world.Time.TimeScale);
        // The wait has started afresh: neither the 30.1 s played before the show nor the 1.1 s of
        // the advert would fit in this range.
        Assert.InRange(ads.PopAdWaitedTime, 0f, 0.5f);

        ads.ShowReward(() => _heard.Add("shown"), () => _heard.Add("closed"), () => _heard.Add("paid"));
        Frames(105);
        _services.Ads.Primary.Overlay!.Close();
        Settle();
        // The reward reaches the game before the closing does, though it is the call to Close that
        // ends the advert.
        Assert.Equal(["shown", "paid", "closed"], _heard);
        Assert.Equal(1f + 2f + 3f, PlayerPrefsManager.Instance().PlayerAdValue);

        // Whatever writes is closed first, so that the search also covers lines written during
        // disposal.
        _world.Dispose();
        _services.Dispose();
        _logFile.Dispose();

        // The settings files are left out because they hold the keys by design; they are the run's
        // input, not its output.
        var files = Directory.EnumerateFiles(_folder.Path, "*", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(Path.Combine(_folder.Path, "app"), StringComparison.Ordinal)
                        && Path.GetFileName(f) != ServiceSettings.FileName)
            .ToList();
        // These checks keep the search from passing on nothing: the log must exist, carry a
        // revenue line for each format and name the refused setting.
        Assert.Contains(files, f => Path.GetFileName(f) == LogFile.FileName);
        var everything = string.Join("\n", files.Select(File.ReadAllText));
        Assert.Contains("am_adRevenue_pop", everything);
        Assert.Contains("am_adRevenue_rew", everything);
        Assert.Contains("am_adRevenue_ban", everything);
        Assert.Contains("'appLovin.bannerUnitId'", everything);
        foreach (var secret in Secrets.Append(RefusedUnitId))
        {
            // Case is ignored so that an identifier written in lower or upper case is still found.
            Assert.DoesNotContain(secret, everything, StringComparison.OrdinalIgnoreCase);
        }
    }

    private AdsShowManager StartGame()
    {
        var sinks = _world.CreateObject("Analytics");
        sinks.AddComponent<AppMetricaEventMgr>();
        sinks.AddComponent<MyTrackerEventMgr>();
        var analytics = sinks.AddComponent<AnalyticsManager>();
        FlurryMgr.Instance.FlurryInit();
        // DependencyCheck is taken as non-null right after this frame, so the frame must run
        // first. The wait then blocks until the check is complete, before the ad objects are
        // created.
        _world.RunFrame(0.02f);
        ((IAsyncResult)analytics.DependencyCheck!).AsyncWaitHandle.WaitOne();

        var backdrop = _world.CreateObject("BannerBG");
        var ads = _world.CreateObject("Ads").AddComponent<AdsShowManager>();
        // Assigned before the first frame that runs the component.
        ads.BannerBG = backdrop;
        Frames(10);
        Settle();
        Assert.True(AppLovinAdMgr.Instance.SdkInited);
        return ads;
    }

    private void PlayPastTheInterstitialWait()
    {
        PlayerPrefsManager.Instance().ShowingLevel = 6;
        // 1505 frames of 0.02 s make 30.1 s.
        Frames(30 * 50 + 5);
        Settle();
        Assert.True(_services.Ads.Primary.IsInterstitialReady(Secrets[3]));
    }

    private void ClickStrip()
    {
        var strip = _world.FindRoot("StandInBanner")!.FindByName("Strip")!;
        var centre = strip.GetComponent<UiRect>()!.CanvasRect.Center;
        // A click takes two frames: pressed in the first, released in the second.
        foreach (var down in new[] { true, false })
        {
            _world.Input.BeginFrame();
            _world.Input.SetPointer(centre, down);
            _world.RunFrame(0.02f);
        }

        Settle();
    }

    /// <summary>Lets the stand-in's callbacks arrive, then runs the frame that acts on them.</summary>
    private void Settle()
    {
        // The wait must precede the frame; the other way round, a callback still queued on the
        // worker would miss it.
        _services.Ads.Primary.WaitForCallbacks();
        _world.RunFrame(0.02f);
    }

    /// <summary>
    /// Fifty frames make one second, so a wait of n seconds needs more than n * 50.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _world.RunFrame(0.02f);
        }
    }
}
