/*
 * Runs PanelPreview.Show against a real headless main scene and compares the resulting panel stack
 * with a table. xUnit creates a new instance of the class for each case, so each row starts from
 * its own ScreenRig with empty preferences. The same table is held against PanelPreview.Tags, so a
 * tag added on one side alone fails a test.
 */
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

public sealed class PanelPreviewTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>Each tag that can be previewed and the panels then shown, top first.</summary>
    public static TheoryData<string, string[]> Previews => new()
    {
        { UITagType.UIStart, [UITagType.UIStart] },
        { UITagType.UIStartLoading, [UITagType.UIStart] },
        { UITagType.UIPlay, [UITagType.UIPlay] },
        { UITagType.UIFinishTop, [UITagType.UICompleted, UITagType.UIFinishTop] },
        { UITagType.UICompleted, [UITagType.UICompleted, UITagType.UIFinishTop] },
        { UITagType.UIFailed, [UITagType.UIFailed] },
        { UITagType.UIFinish, [UITagType.UIFinish] },
        { UITagType.UISetting, [UITagType.UISetting, UITagType.UIStart] },
        { UITagType.UIWardrobe, [UITagType.UIWardrobe, UITagType.UIStart] },
        { UITagType.UILanguage, [UITagType.UILanguage, UITagType.UIStart] },
        { UITagType.UIRate, [UITagType.UIRate, UITagType.UICompleted, UITagType.UIFinishTop] },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void A_preview_reaches_its_panel_the_way_play_would_and_stores_nothing(string tag, string[] stack)
    {
        PanelPreview.Show(tag);
        _rig.Run(1);

        Assert.Equal(stack, _rig.Stack);
        // These are the values of a fresh store. A real win would have moved both levels to 2, so
        // the result panel rows prove that no win was saved.
        Assert.Equal((1, 1, 0), (_rig.Prefs.CurrentLevel, _rig.Prefs.ShowingLevel, _rig.Prefs.PlayerCoin));
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void Every_tag_of_the_table_can_be_previewed()
    {
        // Both sides are sorted because only the set of tags matters, but a duplicate on either
        // side still fails.
        Assert.Equal(Previews.Select(row => (string)row[0]).Order(), PanelPreview.Tags.Order());
    }

    [Fact]
    public void A_tag_that_is_no_screen_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentException>(() => PanelPreview.Show("UISample"));

        Assert.Contains("'UISample' is no panel to preview", error.Message);
    }
}
