/*
 * Checks the banner strip: where it lies, what it says, and what it reports when shown or clicked.
 * The constructor initialises the service and creates one bottom banner, so each test starts with
 * the banner's load under way but nothing on screen. Tests call ShowBanner and run 0.6 s, enough
 * for the load to finish, then find the strip by name in the world or read the recorded callbacks
 * after Deliver.
 */
using System.Numerics;
using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Language;
using CorridorClash.Services.Ads;
using CorridorClash.Tests.Engine.Storage;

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
        // Asking too early is not an error: the request is kept, and the strip appears when the
        // load completes.
        Assert.False(_rig.Service.IsBannerOnScreen(StandInRig.Banner));

        _rig.RunSeconds(0.6f);

        Assert.True(_rig.Service.IsBannerOnScreen(StandInRig.Banner));
        var strip = _rig.Find("Strip").GetComponent<UiRect>()!.CanvasRect;
        // Canvas y grows downwards, so a strip along the bottom ends at the reference height.
        Assert.Equal(_rig.GameInterface.ReferenceSize.Y, strip.Bottom, 3);
        Assert.Equal(_rig.GameInterface.ReferenceSize.X, strip.Width, 3);
        Assert.Equal(BannerStrip.Height, strip.Height, 3);
        var texts = new List<UiLabel>();
        _rig.Find("Strip").GetComponentsInChildren(texts);
        Assert.Contains("Advertisement", texts.Select(t => t.Text));
    }

    [Fact]
    public void TheBannerCaptionFollowsALanguageChosenWhileItIsUp()
    {
        _rig.Service.ShowBanner(StandInRig.Banner);
        _rig.RunSeconds(0.6f);

        GameText.Current.Use(GameLanguages.FindTag("fr")!);
        // One frame is enough for the visible labels to change; the banner is neither hidden nor
        // shown again.
        _rig.RunFrame();

        var texts = new List<UiLabel>();
        _rig.Find("Strip").GetComponentsInChildren(texts);
        Assert.Equal(["Pub", "Publicité"], texts.Select(t => t.Text));
    }

    [Theory]
    [InlineData(1080f, 1920f)]
    [InlineData(720f, 1280f)]
    public void TheStripLiesAlongTheBottomOfWhateverInterfaceTheGameHasPutUp(float width, float height)
    {
        // Set before the show, so the banner's canvas has to take its size from the game's
        // interface. At 720 by 1280 the strip starts at y = 1280 - BannerStrip.Height and is 720
        // wide.
        _rig.GameInterface.ReferenceSize = new Vector2(width, height);

        _rig.Service.ShowBanner(StandInRig.Banner);
        _rig.RunSeconds(0.6f);

        Assert.Equal(new Vector2(width, height), _rig.World.FindRoot("StandInBanner")!.GetComponent<UiCanvas>()!.ReferenceSize);
        Assert.Equal(new UiRectangle(0f, height - BannerStrip.Height, width, BannerStrip.Height),
            _rig.Find("Strip").GetComponent<UiRect>()!.CanvasRect);
    }

    [Fact]
    public void WithNoInterfaceToCoverTheBannerSaysSoAndStaysOutOfSight()
    {
        using var log = new LogCapture();
        // With the game's only interface inactive there is no size to copy. The strip object still
        // exists, but with zero width, and an error is logged.
        _rig.GameInterface.Owner.SetActive(false);

        _rig.Service.ShowBanner(StandInRig.Banner);
        _rig.RunSeconds(0.6f);

        Assert.Equal(0f, _rig.Find("Strip").GetComponent<UiRect>()!.CanvasRect.Width);
        Assert.Contains(log.Errors, e => e.Contains("no interface to show the advert over", StringComparison.Ordinal));
    }

    [Fact]
    public void EachTimeTheBannerComesOnScreenIsOneImpressionWithItsRevenue()
    {
        // No show has been asked for yet, so the bannerLoaded line recorded first comes from the
        // load that creating the banner started.
        _rig.RunSeconds(0.6f);

        _rig.Service.ShowBanner(StandInRig.Banner);
        // Showing a banner that is already up adds no impression. Of the three shows, the first
        // and the one after the hide count, which gives two revenue lines; hiding causes no second
        // load.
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
        // The colour is set before the strip is first shown and must still hold once it is up. The
        // arguments are red, green, blue and alpha.
        _rig.Service.SetBannerBackgroundColor(StandInRig.Banner, 0f, 0f, 0f, 1f);
        _rig.Service.ShowBanner(StandInRig.Banner);
        _rig.RunSeconds(0.6f);

        Assert.Equal(Color.Black, _rig.Find("Strip").GetComponent<UiImage>()!.Color);
    }
}
