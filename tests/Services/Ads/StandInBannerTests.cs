using CorridorClash.Engine.Ads;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Ui;
using CorridorClash.Services.Ads;

namespace CorridorClash.Tests.Services.Ads;

public sealed class StandInBannerTests : IDisposable
{
    private readonly StandInRig _rig = new();

    public StandInBannerTests()
    {
        _rig.Initialise();
        _rig.Service.CreateBanner(StandInRig.Banner, BannerPosition.BottomCenter);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheBannerIsAnAdvertisementStripAlongTheBottomOnceLoadedAndShown()
    {
        _rig.Service.ShowBanner(StandInRig.Banner);
        Assert.False(_rig.Service.IsBannerOnScreen(StandInRig.Banner));

        _rig.RunSeconds(0.6f);

        Assert.True(_rig.Service.IsBannerOnScreen(StandInRig.Banner));
        var strip = _rig.Find("Strip").GetComponent<UiRect>()!.CanvasRect;
        Assert.Equal(UiCanvas.ReferenceHeight, strip.Bottom, 3);
        Assert.Equal(UiCanvas.ReferenceWidth, strip.Width, 3);
        Assert.Equal(BannerStrip.Height, strip.Height, 3);
        var texts = new List<UiLabel>();
        _rig.Find("Strip").GetComponentsInChildren(texts);
        Assert.Contains("Advertisement", texts.Select(t => t.Text));
    }

    [Fact]
    public void EachTimeTheBannerComesOnScreenIsOneImpressionWithItsRevenue()
    {
        _rig.RunSeconds(0.6f);

        _rig.Service.ShowBanner(StandInRig.Banner);
        _rig.Service.ShowBanner(StandInRig.Banner);
        _rig.Service.HideBanner(StandInRig.Banner);
        Assert.False(_rig.Service.IsBannerOnScreen(StandInRig.Banner));
        _rig.Service.ShowBanner(StandInRig.Banner);
        _rig.Deliver();

        Assert.Equal(
        [
            $"bannerLoaded {StandInRig.Banner}",
            $"bannerRevenue {StandInRig.Banner} {_rig.Options.BannerRevenue}",
            $"bannerRevenue {StandInRig.Banner} {_rig.Options.BannerRevenue}",
        ], _rig.Recorder.Lines);
    }

    [Fact]
    public void ClickingTheStripIsABannerClick()
    {
        _rig.Service.ShowBanner(StandInRig.Banner);
        _rig.RunSeconds(0.6f);

        _rig.Click("Strip");
        _rig.Deliver();

        Assert.Contains($"bannerClicked {StandInRig.Banner}", _rig.Recorder.Lines);
    }

    [Fact]
    public void TheBackgroundColourIsTheOneTheGameSet()
    {
        _rig.Service.SetBannerBackgroundColor(StandInRig.Banner, 0f, 0f, 0f, 1f);
        _rig.Service.ShowBanner(StandInRig.Banner);
        _rig.RunSeconds(0.6f);

        Assert.Equal(Color.Black, _rig.Find("Strip").GetComponent<UiImage>()!.Color);
    }
}
