using System.Text;
using CorridorClash.Desktop.Ui;
using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.App;
using CorridorClash.Game.Language;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;
using CorridorClash.Tests.Desktop.Ui;
using CorridorClash.Services.Ads;
using CorridorClash.Tests.Game.Screens;
using CorridorClash.Tests.Services.Ads;

namespace CorridorClash.Tests.Game.Language;

/// <summary>
/// Every panel, opened the way play reaches it, in every language, laid out with the window font's real glyph
/// widths: no text may leave its box (after shrinking to fit), cut a word apart, or use a character the
/// window's font atlas lacks.
/// </summary>
public sealed class PanelTextFitTests : IClassFixture<PanelTextFitTests.Font>
{
    /// <summary>
    /// How far a line or block may pass its box before it counts as a fault, so that float rounding
    /// alone fails no row.
    /// </summary>
    private const float Slack = 0.5f;

    private readonly Font _font;

    public PanelTextFitTests(Font font) => _font = font;

    public static TheoryData<string, string> Panels()
    {
        var rows = new TheoryData<string, string>();
        // One row for each pair of language and panel tag, so a new entry in either list is tested
        // without a change here.
        foreach (var language in GameLanguages.All)
        {
            foreach (var tag in PanelPreview.Tags)
            {
                rows.Add(language.Tag, tag);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_text_of_the_panel_stays_inside_its_box(string language, string tag)
    {
        // The language goes into the preferences through the rig's constructor, so the panel is
        // built in it from the start.
        using var rig = new ScreenRig(prefs => prefs.GameLanguage = (int)GameLanguages.FindTag(language)!.Code);
        PanelPreview.Show(tag);
        rig.Run(90);
        if (tag == UITagType.UIPlay)
        {
            // The pause card comes up over the play display.
            rig.World.Roots.Single(r => r.Name == "PauseCanvas").GetComponent<PauseMenu>()!.Pause();
            rig.Run(1);
        }

        // Without this a failed switch of language would measure another language's texts and pass
        // under this row's name.
        Assert.Equal(language, GameText.Current.Language.Tag);

        // The minimum makes a panel that never came up fail; with no labels there would be no
        // faults to find.
        CheckShown(rig.World, atLeast: 3);
    }

    public static TheoryData<string, AdvertKind?> Adverts()
    {
        var rows = new TheoryData<string, AdvertKind?>();
        foreach (var language in GameLanguages.All)
        {
            rows.Add(language.Tag, null);
            rows.Add(language.Tag, AdvertKind.Interstitial);
            rows.Add(language.Tag, AdvertKind.Rewarded);
        }

        return rows;
    }

    /// <summary>The stand-in adverts draw on the game's screen in its language too: the banner (null) and both full-screen kinds.</summary>
    [Theory]
    [MemberData(nameof(Adverts))]
    public void Every_text_of_the_stand_in_adverts_stays_inside_its_box(string language, AdvertKind? kind)
    {
        using var rig = new StandInRig();
        rig.Initialise();
        // The language is changed before the advert is shown, so its texts are made in the row's
        // language.
        GameText.Current.Use(GameLanguages.FindTag(language)!);
        if (kind is { } full)
        {
            rig.Ready(full);
            if (full == AdvertKind.Rewarded)
            {
                rig.Service.ShowRewardedAd(StandInRig.Reward, null, null);
            }
            else
            {
                rig.Service.ShowInterstitial(StandInRig.Pop, null, null);
            }
        }
        else
        {
            rig.Service.CreateBanner(StandInRig.Banner, BannerPosition.BottomCenter);
            rig.Service.ShowBanner(StandInRig.Banner);
        }

        rig.RunSeconds(1f);
        // The banner says "Ad" and "Advertisement"; a full-screen advert says more.
        CheckShown(rig.World, atLeast: kind is null ? 2 : 5);
    }

    private void CheckShown(World world, int atLeast)
    {
        var labels = new List<UiLabel>();
        foreach (var root in world.Roots)
        {
            root.GetComponentsInChildren(labels);
        }

        var faults = new List<string>();
        var checkedTexts = 0;
        // Empty labels and those on inactive objects are not seen by the player; they are neither
        // checked nor counted towards the minimum.
        foreach (var label in labels.Where(l => l.Text.Length > 0 && l.Owner.ActiveInHierarchy))
        {
            var fault = Check(label);
            // Faults are gathered rather than asserted one by one, so a single run lists each
            // label that needs a shorter text.
            if (fault is not null)
            {
                faults.Add(fault);
            }

            checkedTexts++;
        }

        Assert.True(checkedTexts >= atLeast, $"only {checkedTexts} texts shown");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Returns null when the label fits, else a message for the first fault found, in this order:
    /// missing character, line too wide, word cut apart, block too high.
    /// </summary>
    private string? Check(UiLabel label)
    {
        var box = label.Owner.GetComponent<UiRect>()!.Size;
        var measurer = new AtlasTextMeasurer(_font.Atlas) { FontSize = label.FontSize };
        var lines = new List<UiTextLine>();
        float size;
        try
        {
            // Fit returns the size it settled on and fills the list with the line ranges; the
            // checks below depend on both.
            size = UiLabelFit.Fit(label, box.X, box.Y, measurer, lines);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A character without a glyph surfaces as this exception during measuring, so it is
            // reported as a fault of the label instead of ending the whole check.
            return $"{PathOf(label.Owner)} \"{label.Text}\" has a character the font atlas lacks";
        }

        // The measurer began at the label's own size; widths must now be taken at the size Fit
        // chose, or shrunken text would seem too wide.
        measurer.FontSize = size;
        foreach (var line in lines)
        {
            var width = measurer.Measure(label.Text.AsSpan(line.Start, line.Length));
            if (width > box.X + Slack)
            {
                return $"{PathOf(label.Owner)} \"{label.Text}\" is {width:F0} wide at size {size:F0} in a box {box.X:F0} wide";
            }

            // A line may end only at the end of the text or before a blank or line break. "Level
            // 3" broken after 5 characters is followed by a blank and passes; broken after 3 it is
            // followed by "e" and is a fault.
            var end = line.Start + line.Length;
            if (end < label.Text.Length && label.Text[end] is not (' ' or '\n' or '\r'))
            {
                return $"{PathOf(label.Owner)} \"{label.Text}\" is cut inside a word";
            }
        }

        // Each line but one adds a line spacing, and one adds its full height: 3 lines at spacing
        // 1.2 and size 20 give (2 × 1.2 + 1) × 20 = 68. A single line is not held to the height.
        var block = ((lines.Count - 1) * label.LineSpacing + 1f) * size;
        return lines.Count > 1 && block > box.Y + Slack
            ? $"{PathOf(label.Owner)} \"{label.Text}\" takes {lines.Count} lines, {block:F0} high in a box {box.Y:F0} high"
            : null;
    }

    /// <summary>
    /// Climbs from the object to its root and puts each parent in front, giving a path such as
    /// "Root/Card/Title" for the fault message.
    /// </summary>
    private static string PathOf(SceneObject obj)
    {
        var path = new StringBuilder(obj.Name);
        for (var up = obj.Transform.Parent; up is not null; up = up.Parent)
        {
            path.Insert(0, up.Owner.Name + "/");
        }

        return path.ToString();
    }

    /// <summary>The window's font, rasterised once for all the rows.</summary>
    public sealed class Font : IDisposable
    {
        public Font()
        {
            // Throwing here makes the rows fail with the reason when the machine has no usable
            // font, rather than pass unmeasured.
            var path = SystemFontLookup.BoldSans() ?? throw new InvalidOperationException(
                "fontconfig names no bold sans-serif TrueType font (scripts/test.sh installs DejaVu)");
            Atlas = UiFontAtlas.Rasterise(path) ?? throw new InvalidOperationException($"The font '{path}' could not be rasterised.");
        }

        internal UiFontAtlas Atlas { get; }

        public void Dispose() => Atlas.Dispose();
    }
}
