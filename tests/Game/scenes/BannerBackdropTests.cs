/*
 * Checks the strip drawn behind the ad banner in a main scene started by `MainSceneRig`. One test
 * covers its place, layer and shade while the start panel is up; the other makes sure it lets
 * swipes through. Both reach it through the scene's `AdsShowManager`, and each gets its own rig.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.App;
using CorridorClash.Game.Scenes;
using CorridorClash.Game.Ui;
using CorridorClash.Services.Ads;
using CorridorClash.Tests.Game.Levels;
using CorridorClash.Tests.Game.Play;

namespace CorridorClash.Tests.Game.Scenes;

public sealed class BannerBackdropTests : IDisposable
{
    private readonly MainSceneRig _rig = new([(4, 1, 30)], LevelTexts.OpenField(5, 5));

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_start_panel_brings_up_the_backdrop_across_the_bottom_under_the_banner()
    {
        var backdrop = _rig.Scene.AdsShowManager.BannerBG;

        Assert.NotNull(backdrop);
        Assert.True(backdrop.ActiveInHierarchy, "the start panel is shown and the banner switch is on by default");
        var area = backdrop.GetComponent<UiRect>()!.CanvasRect;
        Assert.Equal(new UiRectangle(0f, GameCanvas.Height - BannerStrip.Height, GameCanvas.Width, BannerStrip.Height), area);
        var layer = backdrop.Transform.Parent!.Owner.GetComponent<UiCanvas>()!.SortOrder;
        // `InRange` includes both ends, so the added and subtracted 1 demand a layer strictly
        // above the panels and strictly below the pause menu.
        Assert.InRange(layer, MainScene.PanelSortOrder + 1, PauseMenu.SortOrder - 1);
        var shades = backdrop.Transform.Children.Select(c => c.Owner).ToList();
        Assert.Equal(["WhiteBG", "BlackBG"], shades.Select(s => s.Name));
        // Both shades exist as children, but exactly one may be active.
        Assert.Single(shades, s => s.ActiveSelf);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void The_backdrop_never_catches_a_swipe_meant_for_the_play()
    {
        var backdrop = _rig.Scene.AdsShowManager.BannerBG!;
        var graphics = new List<UiGraphic>();
        // Inactive objects are included because one of the two shades is switched off and would
        // otherwise go unchecked.
        backdrop.GetComponentsInChildren(graphics, includeInactive: true);

        // `Assert.All` passes on an empty list, so this guards against a search that found
        // nothing.
        Assert.NotEmpty(graphics);
        Assert.All(graphics, g => Assert.False(g.RaycastTarget, g.Owner.Name));
    }
}
