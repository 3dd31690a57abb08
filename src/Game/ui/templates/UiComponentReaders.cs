/*
 * Maps the "type" text of a template component to the function that checks its keys and returns a
 * recipe. UiTemplateReader looks the type up while parsing and runs that function at once; the
 * recipe runs later, when UiTemplateBuilder fills the nodes. A type that draws must be listed in
 * Graphics as well, or the rule of one graphic per node does not see it.
 */
namespace CorridorClash.Game.Ui.Templates;

/// <summary>The component types a template may use, each with the reader of its keys.</summary>
internal static class UiComponentReaders
{
    /// <summary>Only the root may carry the child list.</summary>
    public const string Analysis = "analysis";

    /// <summary>
    /// Matching is ordinal, so "Image" does not find "image".
    /// </summary>
    private static readonly Dictionary<string, Func<UiTemplateFields, UiComponentRecipe>> Readers = new(StringComparer.Ordinal)
    {
        ["image"] = UiGraphicReaders.Image,
        ["label"] = UiGraphicReaders.Label,
        ["button"] = UiControlReaders.Button,
        ["group"] = UiControlReaders.Group,
        ["canvas"] = UiControlReaders.Canvas,
        [Analysis] = UiControlReaders.Analysis,
        ["events"] = UiControlReaders.Events,
        ["depth"] = UiControlReaders.Depth,
        ["mask"] = UiControlReaders.Mask,
        ["prefabs"] = UiControlReaders.Prefabs,
        ["buttonAnimation"] = UiWidgetReaders.ButtonAnimation,
        ["scaleLoop"] = UiWidgetReaders.ScaleLoop,
        ["dots"] = UiWidgetReaders.Dots,
        ["rectAdaptive"] = UiWidgetReaders.RectAdaptive,
        ["coin"] = UiWidgetReaders.Coin,
        ["fps"] = UiWidgetReaders.Fps,
        ["forcedScroll"] = UiScrollReaders.ForcedScroll,
        ["scrollRect"] = UiScrollReaders.ScrollRect,
        ["scrollHorizontal"] = UiScrollReaders.ScrollHorizontal,
        ["scrollViewX"] = UiScrollReaders.ScrollViewX,
        ["scrollViewY"] = UiScrollReaders.ScrollViewY,
    };

    /// <summary>Types that draw; a node draws at most one graphic.</summary>
    public static readonly IReadOnlySet<string> Graphics = new HashSet<string>(StringComparer.Ordinal) { "image", "label" };

    public static IEnumerable<string> Types => Readers.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// When the result is false the reader is null despite its non-null type, so callers test the
    /// result before using it.
    /// </summary>
    public static bool TryGet(string type, out Func<UiTemplateFields, UiComponentRecipe> reader) =>
        Readers.TryGetValue(type, out reader!);
}
