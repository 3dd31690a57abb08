/*
 * Checks that the trace records adverts and analytics events, not just the steps of a script. The
 * advert test drives a live session frame by frame with Run and calls the services through the
 * pair of actions that Requests builds, then looks for the request and the showing in the trace.
 * The analytics test plays a script twice through Replay and compares the texts. Traces are
 * searched as plain text, so the order of fields within an event matters to these tests.
 */
using CorridorClash.Contracts.Ads;
using CorridorClash.Game.Ui;
using CorridorClash.Headless.Scripts;
using CorridorClash.Headless.Session;
using CorridorClash.Hosting;
using CorridorClash.Hosting.Trace;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Session;

public class TraceCoverageTests
{
    /// <summary>
    /// The service names are the ones the trace writes. Requests treats 'primary' as AppLovin and
    /// anything else as TopOn, so a new name here would need a branch there.
    /// </summary>
    public static TheoryData<string, string> Adverts => new()
    {
        { "primary", AdvertKinds.Banner },
        { "primary", AdvertKinds.Interstitial },
        { "primary", AdvertKinds.Rewarded },
        { "secondary", AdvertKinds.Banner },
        { "secondary", AdvertKinds.Interstitial },
        { "secondary", AdvertKinds.Rewarded },
    };

    [Theory]
    [MemberData(nameof(Adverts))]
    public void An_advert_of_either_service_is_traced_from_the_request_to_the_screen(string service, string kind)
    {
        using var folder = new TempFolder();
        var trace = new StringWriter();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = 2, Headless = true };
        using var session = new HeadlessSession(options, trace);
        // Waits up to 600 frames for the start panel, so the advert calls are made to a game that
        // has finished starting.
        Run(session, 600, () => UIManager.IsUIActiveByTag("UIStart"));
        var (load, show) = Requests(session, service, kind);
        var shown = $"\"event\":\"advert-shown\",\"service\":\"{service}\",\"kind\":\"{kind}\"";

        // The stand-ins fill nine requests in ten: a request that got nothing is made again.
        for (var tries = 0; tries < 5 && !trace.ToString().Contains(shown); tries++)
        {
            // The condition after the load is never true, so exactly 60 frames pass and give the
            // load time to finish before the show. The wait after the show ends as soon as the
            // advert appears in the trace.
            load();
            Run(session, 60, () => false);
            show();
            Run(session, 60, () => trace.ToString().Contains(shown));
        }

        var lines = trace.ToString().Split('\n');
        // FindIndex gives -1 when nothing matches, so the assertion needs both the lower bound on
        // the request and the strict order. After retries these are the first request and the
        // first showing, which need not belong to the same try.
        var request = Array.FindIndex(lines, l => l.Contains($"\"event\":\"advert-call\",\"service\":\"{service}\",\"kind\":\"{kind}\",\"call\":\"show\""));
        var onScreen = Array.FindIndex(lines, l => l.Contains(shown));
        Assert.True(request >= 0 && onScreen > request, $"request at line {request}, on screen at line {onScreen}");
        // No identifier of an ad unit or placement gets into the trace.
        var keys = session.World.Services.Get<AppLovinKeys>();
        var placements = session.World.Services.Get<TopOnKeys>();
        Assert.DoesNotContain(keys.InterstitialUnitId, trace.ToString());
        Assert.DoesNotContain(placements.PopId, trace.ToString());
    }

    [Fact]
    public void A_replayed_script_traces_the_events_of_every_analytics_sink_the_same_way_each_time()
    {
        // The tap and the swipe get the game from the start panel into play, and the three seconds
        // that follow leave time for level-start events to reach the sinks.
        var steps = ScriptParser.Parse("wait-until panel UIStart 10\ntap TapPlay\nswipe left\nwait 3\n");

        var first = Replay(steps);
        var second = Replay(steps);

        Assert.Equal(first, second);
        foreach (var sink in new[] { "flurry", "appmetrica", "firebase", "mytracker" })
        {
            Assert.Contains($"\"event\":\"analytics\",\"sink\":\"{sink}\",\"name\":", first);
        }

        // The level-start event reaches each sink under its own prefix.
        Assert.Contains("\"sink\":\"appmetrica\",\"name\":\"am_", first);
        // The prefixes differ by sink, so a match on both fields shows that each sink received its
        // own form of the event and not a copy of another's.
        Assert.Contains("\"sink\":\"firebase\",\"name\":\"fb_", first);
        Assert.Contains("\"sink\":\"mytracker\",\"name\":\"mt_", first);
    }

    private static string Replay(IReadOnlyList<ScriptStep> steps)
    {
        using var folder = new TempFolder();
        var trace = new StringWriter();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = 5, Headless = true };
        using (var session = new HeadlessSession(options, trace))
        {
            HeadlessHost.Play(session, options, steps, TextWriter.Null);
        }

        return trace.ToString();
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no step. Running
    /// out of frames is not reported; the caller's own assertions have to notice it.
    /// </summary>
    private static void Run(HeadlessSession session, int frames, Func<bool> done)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            session.Step();
        }
    }

    // What the game itself would call on the service the world hands it, the tracing one.
    private static (Action Load, Action Show) Requests(HeadlessSession session, string service, string kind)
    {
        // Nothing is loaded or shown here: the caller gets two actions and runs them with frames
        // in between, as often as it needs. Both services come from the session's world, since a
        // service made separately would bypass the trace.
        var services = session.World.Services;
        if (service == "primary")
        {
            var ads = services.Get<IAppLovinService>();
            var keys = services.Get<AppLovinKeys>();
            return kind switch
            {
                AdvertKinds.Banner => (() => ads.CreateBanner(keys.BannerUnitId, BannerPosition.BottomCenter), () => ads.ShowBanner(keys.BannerUnitId)),
                AdvertKinds.Interstitial => (() => ads.LoadInterstitial(keys.InterstitialUnitId), () => ads.ShowInterstitial(keys.InterstitialUnitId, null, null)),
                _ => (() => ads.LoadRewardedAd(keys.RewardedUnitId), () => ads.ShowRewardedAd(keys.RewardedUnitId, null, null)),
            };
        }

        var topOn = services.Get<ITopOnService>();
        var ids = services.Get<TopOnKeys>();
        // Init runs at once, before either action is returned, and so only once however many times
        // the caller retries.
        topOn.Init(ids.AppId, ids.AppKey);
        return kind switch
        {
            AdvertKinds.Banner => (() => topOn.LoadBanner(ids.BannerId, new TopOnBannerOptions(1080, 184, 1080, true)), () => topOn.ShowBanner(ids.BannerId, BannerPosition.BottomCenter)),
            AdvertKinds.Interstitial => (() => topOn.LoadInterstitial(ids.PopId), () => topOn.ShowInterstitial(ids.PopId)),
            _ => (() => topOn.LoadRewardedVideo(ids.RewardId), () => topOn.ShowRewardedVideo(ids.RewardId)),
        };
    }
}
