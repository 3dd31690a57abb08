/*
 * Checks how the scene's manager turns the remote banner switch into calls on the service and into
 * the backdrop's active state. The service is already up and its calls cleared, so the counts hold
 * only what a test asks for, and requests take effect without a frame.
 */
using CorridorClash.Game.Analytics;

namespace CorridorClash.Tests.Game.Ads;

public sealed class BannerSchedulingTests : IDisposable
{
    private readonly AdsRig _rig = new();

    public BannerSchedulingTests()
    {
        _rig.InitialiseSdk();
        _rig.Sdk.ClearCalls();
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    [InlineData(2, true, false)]
    [InlineData(-3, true, false)]
    public void TheStartScreenShowsTheBannerUnlessSwitchedOffAndTheBackdropOnlyForExactlyOne(int flag, bool banner,
        bool backdrop)
    {
        _rig.Remote(RemoteConfigMgr.BannerEnableKey, flag);
        // Starting from the opposite state proves that the backdrop is really set both ways, not
        // merely left alone.
        _rig.BannerBG.SetActive(!backdrop);

        _rig.Manager.StartBanner();
        _rig.Manager.ShowBannerBG();

        Assert.Equal(banner ? 1 : 0, _rig.Sdk.Count($"showBanner {AdsRig.BannerUnit}"));
        Assert.Equal(backdrop, _rig.BannerBG.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void HidingFollowsTheSwitchButDestroyingDoesNot(int flag, int hides)
    {
        _rig.Remote(RemoteConfigMgr.BannerEnableKey, flag);

        _rig.Manager.HideBanner();
        Assert.Equal(hides, _rig.Sdk.Count("hideBanner"));

        _rig.Manager.DestroyBanner();
        // Destroying also reaches the service as a hide. With the switch at 0 the total goes from
        // 0 to 1, with 1 from 1 to 2.
        Assert.Equal(hides + 1, _rig.Sdk.Count("hideBanner"));
    }

    [Fact]
    public void HidingTheBackdropHidesIt()
    {
        _rig.BannerBG.SetActive(true);

        _rig.Manager.HideBannerBG();

        Assert.False(_rig.BannerBG.ActiveSelf);
    }
}
