using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Scene;
using CorridorClash.Services.Ads;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Ads;

public sealed class TopOnStandInTests : IDisposable
{
    private const string AppId = "d0123456789abc";
    private const string AppKey = "fedcba9876543210fedcba9876543210";
    private const string Pop = "e00000000000a1";
    private const string Reward = "e00000000000a2";
    private const string Banner = "e00000000000a3";

    private readonly World _world = new();
    private readonly TopOnStandIn _service;
    private readonly List<string> _heard = new();

    /// <summary>
    /// Runs before each test, as xUnit builds a new instance for every case, so no lines or adverts
    /// carry over. With zero latency and a fill rate of 100, one frame is enough for a load to
    /// become ready.
    /// </summary>
    public TopOnStandInTests()
    {
        _service = new TopOnStandIn(_world,
            new AdStandInOptions(LoadLatencySeconds: 0f, FillRatePercent: 100, Seed: 5, InterstitialSeconds: 1f,
                RewardedSeconds: 2f));
        _service.BannerClicked += p => Add("bannerClicked " + p);
        _service.InterstitialShown += p => Add("shown " + p);
        _service.InterstitialClosed += p => Add("closed " + p);
        _service.InterstitialLoadFailed += (p, e) => Add($"loadFailed {p} {e.Code}");
        _service.RewardedVideoStarted += p => Add("started " + p);
        _service.RewardedVideoRewarded += p => Add("rewarded " + p);
        _service.RewardedVideoClosed += p => Add("videoClosed " + p);
        _service.RewardedVideoPlayFailed += (p, e) => Add($"playFailed {p} {e.Code}");
    }

    public void Dispose()
    {
        _world.Dispose();
        _service.Dispose();
    }

    /// <summary>
    /// Each case breaks one thing: an app id of 13 characters instead of 14, one that starts with 0
    /// instead of d, and a key whose last character, g, is not hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("d0123456789ab", AppKey)]
    [InlineData("00123456789abc", AppKey)]
    [InlineData(AppId, "fedcba9876543210fedcba987654321g")]
    public void IdentifiersOfAnyOtherFormKeepItFromStartingAndAreNotQuoted(string appId, string appKey)
    {
        // Opened before Init so that the refusal it logs is captured.
        using var log = new LogCapture();

        _service.Init(appId, appKey);
        _service.LoadInterstitial(Pop);
        Frames(2);
        _service.WaitForCallbacks();

        Assert.Equal([$"loadFailed {Pop} {AdError.NotInitialised}"], Heard());
        var error = Assert.Single(log.Errors);
        Assert.DoesNotContain(appId, error);
        Assert.DoesNotContain(appKey, error);
    }

    [Fact]
    public void AnInterstitialAndARewardedVideoReportTheirMomentsByPlacement()
    {
        _service.Init(AppId, AppKey);
        _service.LoadInterstitial(Pop);
        _service.LoadRewardedVideo(Reward);
        Frames(1);
        Assert.True(_service.IsInterstitialReady(Pop));
        Assert.True(_service.IsRewardedVideoReady(Reward));

        _service.ShowInterstitial(Pop);
        // 60 frames of 0.02 s make 1.2 s, past the interstitial's 1 s; the 110 frames below make
        // 2.2 s, past the video's 2 s.
        Frames(60);
        _service.Overlay!.Close();
        _service.ShowRewardedVideo(Reward);
        Frames(110);
        _service.Overlay!.Close();
        // The one loaded video has been used up and no other was loaded, so this show has to end
        // in playFailed with NotReady.
        _service.ShowRewardedVideo(Reward);
        _service.WaitForCallbacks();

        Assert.Equal(["shown " + Pop, "closed " + Pop, "started " + Reward, "rewarded " + Reward, "videoClosed " + Reward,
            $"playFailed {Reward} {AdError.NotReady}"], Heard());
    }

    [Fact]
    public void TheBannerCanBeShownAgainAndRemoved()
    {
        _service.Init(AppId, AppKey);
        _service.LoadBanner(Banner, new TopOnBannerOptions(720, 184, 720, true));
        Frames(1);

        _service.ShowBanner(Banner, BannerPosition.BottomCenter);
        Assert.True(_service.IsBannerOnScreen(Banner));
        _service.HideBanner(Banner);
        _service.ReShowBanner(Banner);
        Assert.True(_service.IsBannerOnScreen(Banner));
        _service.RemoveBanner(Banner);
        // Gives the world a frame to carry out the removal before the root is looked up.
        Frames(1);

        Assert.False(_service.IsBannerOnScreen(Banner));
        Assert.Null(_world.FindRoot("StandInBanner"));
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _world.RunFrame(0.02f);
        }
    }

    private void Add(string line)
    {
        lock (_heard)
        {
            _heard.Add(line);
        }
    }

    private List<string> Heard()
    {
        lock (_heard)
        {
            return _heard.ToList();
        }
    }
}
