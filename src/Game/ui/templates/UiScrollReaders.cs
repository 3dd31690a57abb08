/*
 * Turns the keys of the scrolling view and the lists that depend on it into recipes. The keys are
 * read and checked while the template is parsed, and the recipes create the components later, in
 * document order. The list readers also check that a "scrollRect" comes earlier on the node,
 * because that order is the order of creation.
 */
using CorridorClash.Game.Ui.Scrolling;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>
/// Readers of the scrolling parts. A list needs its "scrollRect" listed before it on the same node: the list
/// reads the scrolling view's content when it is created.
/// </summary>
internal static class UiScrollReaders
{
    public static UiComponentRecipe ForcedScroll(UiTemplateFields f)
    {
        // Only an absent or null key fails here. An empty path is valid and means the node itself;
        // whether a path leads to a node is checked once the tree is complete.
        var content = f.Reference("content") ?? throw f.Error("key 'content' is required");
        var width = f.Number("width", 0f);
        return node => node.AddComponent(new ForcedScroll
        {
            content = UiTemplateRefs.Rect(node, content),
            Width = width ?? 370f,
        });
    }

    public static UiComponentRecipe ScrollRect(UiTemplateFields f)
    {
        var content = f.Reference("content") ?? throw f.Error("key 'content' is required");
        var horizontal = f.Flag("horizontal");
        var vertical = f.Flag("vertical");
        var inertia = f.Flag("inertia");
        // The fallbacks equal the initial values of UiScrollRect: horizontal dragging only, with a
        // glide after release.
        return node => node.AddComponent(new UiScrollRect
        {
            Content = UiTemplateRefs.Rect(node, content),
            Horizontal = horizontal ?? true,
            Vertical = vertical ?? false,
            Inertia = inertia ?? true,
        });
    }

    public static UiComponentRecipe ScrollHorizontal(UiTemplateFields f)
    {
        NeedScrollRect(f);
        // The spacing has no lower bound, so a negative number passes, while the item width must
        // be at least 1.
        var space = f.Number("itemSpace");
        var width = f.Whole("itemWidth", 1);
        var loadCount = f.Whole("loadCount", 1);
        var className = ClassName(f);
        return node => node.AddComponent(new UIScrollHorizontal
        {
            ItemSpace = space ?? 10f,
            ItemWidth = width ?? 100,
            LoadCount = loadCount ?? 1,
            ClassName = className,
        });
    }

    public static UiComponentRecipe ScrollViewX(UiTemplateFields f)
    {
        NeedScrollRect(f);
        var space = f.Number("itemSpace");
        var width = f.Whole("itemWidth", 1);
        var className = ClassName(f);
        return node => node.AddComponent(new UIScrollViewX
        {
            ItemSpace = space ?? 10f,
            ItemWidth = width ?? 100,
            ClassName = className,
        });
    }

    public static UiComponentRecipe ScrollViewY(UiTemplateFields f)
    {
        NeedScrollRect(f);
        var space = f.Number("itemSpace");
        var height = f.Whole("itemHeight", 1);
        var loadCount = f.Whole("loadCount", 1);
        var className = ClassName(f);
        return node => node.AddComponent(new UIScrollViewY
        {
            ItemSpace = space ?? 10f,
            ItemHegiht = height ?? 100,
            LoadCount = loadCount ?? 1,
            ClassName = className,
        });
    }

    /// <summary>
    /// An absent key and an empty text fail with the same message, so the recipes always receive a
    /// non-empty name.
    /// </summary>
    private static string ClassName(UiTemplateFields f) =>
        f.Text("className") is { Length: > 0 } name ? name : throw f.Error("key 'className' is required");

    /// <summary>
    /// A component joins the node's list only after its own reader has returned, so this sees just
    /// the ones listed earlier. With "scrollViewX" first and "scrollRect" second, the check fails
    /// although the node has both.
    /// </summary>
    private static void NeedScrollRect(UiTemplateFields f)
    {
        if (!f.Node.HasComponent("scrollRect"))
        {
            throw f.Error("needs a 'scrollRect' component listed before it on the same node");
        }
    }
}
