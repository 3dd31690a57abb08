/*
 * Checks the full-screen advert card as a player meets it: what it shows, when it can be closed,
 * what it does to the game's clock and which callbacks it raises. The constructor initialises a
 * new StandInRig for each test; a test then typically makes an advert ready, shows it through the
 * service, runs time forward and clicks parts of the card by name. Callbacks come on the service's
 * own worker, so Deliver is called before the recorded lines are read.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Language;
using CorridorClash.Services.Ads;

namespace CorridorClash.Tests.Services.Ads;

public sealed class AdvertOverlayTests : IDisposable
{
    private readonly StandInRig _rig = new();

    public AdvertOverlayTests() => _rig.Initialise();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AnInterstitialIsAnAdvertisementCardOnTheTopLayerThatPausesTheGame()
    {
        _rig.Ready(AdvertKind.Interstitial);
        _rig.World.Time.TimeScale = 0.75f;

        _rig.Service.ShowInterstitial(StandInRig.Pop, null, null);

        var overlay = Assert.IsType<AdvertOverlay>(_rig.Service.Overlay);
        Assert.Equal(0f, _rig.World.Time.TimeScale);
        Assert.Equal("Advertisement", _rig.Find("Title").GetComponentInChildren<UiLabel>()!.Text);
        // The last canvas in draw order is painted over the others, so being last is what puts the
        // card on top.
        Assert.Same(overlay.Owner, _rig.World.UiEvents.Canvases.InDrawOrder[^1].Owner);
        Assert.True(AdvertOverlay.CanvasSortOrder > 1000);
    }

    [Theory]
    [InlineData("en", "Advertisement", "Closes in 5 s", "Closes in 3 s", "Advert finished", "Close")]
    [InlineData("de", "Werbung", "Schließt in 5 s", "Schließt in 3 s", "Werbung beendet", "Schließen")]
    [InlineData("ru", "Реклама", "Закроется через 5 с", "Закроется через 3 с", "Реклама закончилась", "Закрыть")]
    public void TheCardSpeaksTheLanguageTheGameIsPlayedIn(string language, string title, string start, string later, string end, string close)
    {
        // The language is chosen before the show because the countdown's first text is read
        // straight after it, with no frame in between.
        GameText.Current.Use(GameLanguages.FindTag(language)!);
        _rig.Ready(AdvertKind.Interstitial);
        _rig.Service.ShowInterstitial(StandInRig.Pop, null, null);
        var countdown = _rig.Find("Countdown").GetComponentInChildren<UiLabel>()!;
        var shown = new List<string> { countdown.Text };

        // After 2.5 s of a 5 s advert the 2.5 s left are shown as 3 s. The next 2.6 s bring the
        // total to 5.1 s, just past the end.
        _rig.RunSeconds(2.5f);
        shown.Add(countdown.Text);
        _rig.RunSeconds(2.6f);
        shown.Add(countdown.Text);

        Assert.Equal(title, _rig.Find("Title").GetComponentInChildren<UiLabel>()!.Text);
        Assert.Equal([start, later, end], shown);
        Assert.Equal(close, _rig.Find("CloseButton").GetComponentInChildren<UiLabel>()!.Text);
    }

    [Fact]
    public void TheCountdownRunsInRealTimeAndTheCloseButtonAppearsWhenItEnds()
    {
        _rig.Ready(AdvertKind.Interstitial);
        _rig.Service.ShowInterstitial(StandInRig.Pop, null, null);
        var overlay = _rig.Service.Overlay!;
        var countdown = _rig.Find("Countdown").GetComponentInChildren<UiLabel>()!;
        Assert.Equal("Closes in 5 s", countdown.Text);

        // Showing the advert has set TimeScale to 0, so a countdown on scaled time would still
        // read 5 s here.
        _rig.RunSeconds(2.5f);
        Assert.Equal("Closes in 3 s", countdown.Text);
        Assert.False(overlay.CanClose);
        Assert.False(_rig.Find("CloseButton").ActiveInHierarchy);

        _rig.RunSeconds(2.6f);
        Assert.True(overlay.CanClose);
        Assert.True(_rig.Find("CloseButton").ActiveInHierarchy);
        Assert.Equal("Advert finished", countdown.Text);
        Assert.Equal(1f, _rig.Find("Progress").GetComponent<UiImage>()!.FillAmount);
    }

    [Fact]
    public void ClosingPutsTheTimeScaleBackAndReportsDisplayedRevenueAndHiddenInOrder()
    {
        _rig.Ready(AdvertKind.Interstitial);
        // Clearing after Ready keeps whatever was recorded while loading out of the exact list
        // compared below.
        _rig.Recorder.Clear();
        // A scale other than 1 tells a value that was put back from one merely reset to 1.
        _rig.World.Time.TimeScale = 0.75f;
        _rig.Service.ShowInterstitial(StandInRig.Pop, null, null);
        _rig.RunSeconds(5.1f);

        _rig.Click("CloseButton");
        _rig.Deliver();

        Assert.Null(_rig.Service.Overlay);
        Assert.Equal(0.75f, _rig.World.Time.TimeScale);
        Assert.Equal(
        [
            $"interstitialDisplayed {StandInRig.Pop}",
            $"interstitialRevenue {StandInRig.Pop} {_rig.Options.InterstitialRevenue}",
            $"interstitialHidden {StandInRig.Pop}",
        ], _rig.Recorder.Lines);
        // Showing uses the advert up, so it has to be loaded again before another show.
        Assert.False(_rig.Service.IsInterstitialReady(StandInRig.Pop));
    }

    [Fact]
    public void ARewardedAdvertClosedEarlyPaysNothing()
    {
        _rig.Ready(AdvertKind.Rewarded);
        _rig.Recorder.Clear();
        _rig.Service.ShowRewardedAd(StandInRig.Reward, null, null);
        _rig.RunSeconds(10f);
        Assert.False(_rig.Service.Overlay!.CanClose);

        _rig.Click("SkipButton");
        // The clock runs on to 20 s in all, beyond the length of the advert, so a reward left
        // pending by the skip would be recorded.
        _rig.RunSeconds(10f);
        _rig.Deliver();

        Assert.Null(_rig.Service.Overlay);
        Assert.Equal(1f, _rig.World.Time.TimeScale);
        // The space after the word matters: without it the prefix would also match
        // rewardedDisplayed, rewardedRevenue and rewardedHidden.
        Assert.DoesNotContain(_rig.Recorder.Lines, l => l.StartsWith("rewarded ", StringComparison.Ordinal));
        Assert.Equal($"rewardedHidden {StandInRig.Reward}", _rig.Recorder.Lines[^1]);
    }

    [Fact]
    public void ARewardedAdvertWatchedToItsEndPaysOnceBeforeItCloses()
    {
        _rig.Ready(AdvertKind.Rewarded);
        _rig.Recorder.Clear();
        _rig.Service.ShowRewardedAd(StandInRig.Reward, "shop", null);
        // The advert ends between the two stops, 14.9 s and 17.9 s: no reward at the first, and no
        // skip button left at the second.
        _rig.RunSeconds(14.9f);
        _rig.Deliver();
        Assert.DoesNotContain($"rewarded {StandInRig.Reward}", _rig.Recorder.Lines);

        _rig.RunSeconds(3f);
        Assert.False(_rig.Find("SkipButton").ActiveInHierarchy);
        _rig.Click("CloseButton");
        _rig.Deliver();

        // Comparing the whole list proves both that there was a single payment and that it came
        // ahead of the hidden line.
        Assert.Equal(
        [
            $"rewardedDisplayed {StandInRig.Reward}",
            $"rewardedRevenue {StandInRig.Reward} {_rig.Options.RewardedRevenue}",
            $"rewarded {StandInRig.Reward}",
            $"rewardedHidden {StandInRig.Reward}",
        ], _rig.Recorder.Lines);
    }

    [Fact]
    public void AClickOnTheCardIsAnAdvertClick()
    {
        _rig.Ready(AdvertKind.Interstitial);
        _rig.Service.ShowInterstitial(StandInRig.Pop, null, null);

        _rig.Click("Title");
        _rig.Deliver();

        Assert.Contains($"interstitialClicked {StandInRig.Pop}", _rig.Recorder.Lines);
        // A click leaves the card up; closing it is a separate step.
        Assert.NotNull(_rig.Service.Overlay);
    }

    [Fact]
    public void OnlyAReadyAdvertShowsAndOnlyOneAtATime()
    {
        // Refused because nothing is loaded yet. The second rewarded show is refused because the
        // interstitial is up, which makes the two failures counted below.
        _rig.Service.ShowRewardedAd(StandInRig.Reward, null, null);
        _rig.Ready(AdvertKind.Interstitial);
        _rig.Ready(AdvertKind.Rewarded);
        _rig.Service.ShowInterstitial(StandInRig.Pop, null, null);
        _rig.Service.ShowRewardedAd(StandInRig.Reward, null, null);
        _rig.Deliver();

        Assert.Equal(2, _rig.Recorder.Lines.Count(l => l.StartsWith("rewardedDisplayFailed", StringComparison.Ordinal)));
        Assert.Equal(AdvertKind.Interstitial, _rig.Service.Overlay!.Kind);
        // A refused show does not use up the loaded advert.
        Assert.True(_rig.Service.IsRewardedAdReady(StandInRig.Reward));
    }

    [Fact]
    public void TearingTheWorldDownMidAdvertLeavesTheTimeScaleAsFound()
    {
        _rig.Ready(AdvertKind.Interstitial);
        _rig.Service.ShowInterstitial(StandInRig.Pop, null, null);
        // Taken before the world is disposed, because the check reads it afterwards.
        var time = _rig.World.Time;

        _rig.World.Dispose();

        Assert.Equal(1f, time.TimeScale);
    }
}
