/*
 * Turns the fields of a template component into a recipe that later adds the widget to a node.
 * Each method reads its keys straight away, so a missing required key throws while the template is
 * read, and the returned lambda captures only paths and plain values. Node paths are resolved
 * through UiTemplateRefs when the recipe runs, against the node it is given.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>Readers of the widgets and effects; their node references are paths below the component's node.</summary>
internal static class UiWidgetReaders
{
    public static UiComponentRecipe ButtonAnimation(UiTemplateFields f)
    {
        var scale = f.Choice("scale", ("none", BtnScaleType.None), ("big", BtnScaleType.Big), ("small", BtnScaleType.Small));
        var target = f.Reference("target");
        // The initializer fills the widget before AddComponent gets it, so a null TarTrf is still
        // replaced by the widget's own node in Awake.
        return node => node.AddComponent(new UIButtonAnimation
        {
            BtnScale = scale ?? BtnScaleType.Small,
            TarTrf = target is null ? null : UiTemplateRefs.Node(node, target).Transform,
        });
    }

    public static UiComponentRecipe ScaleLoop(UiTemplateFields f)
    {
        var target = f.Reference("target");
        return node => node.AddComponent(new ScaleLoopAni
        {
            TargetTrf = target is null ? null : UiTemplateRefs.Node(node, target).Transform,
        });
    }

    public static UiComponentRecipe Dots(UiTemplateFields f)
    {
        var dots = f.References("dots") ?? throw f.Error("key 'dots' is required");
        // ConvertAll keeps the order of the paths, which is the order the dots appear in.
        return node => node.AddComponent(new DotAnimation
        {
            Dots = Array.ConvertAll(dots, path => UiTemplateRefs.Node(node, path)),
        });
    }

    public static UiComponentRecipe RectAdaptive(UiTemplateFields f)
    {
        var left = f.Reference("left") ?? throw f.Error("key 'left' is required");
        var right = f.Reference("right") ?? throw f.Error("key 'right' is required");
        var space = f.Number("space");
        // With space 10 and widths 100 (left) and 40 (right), the centres land at x -25 and 55.
        return node => node.AddComponent(new RectAdaptive
        {
            LeftRectTrf = UiTemplateRefs.Rect(node, left),
            RightRectTrf = UiTemplateRefs.Rect(node, right),
            MidSpace = space ?? 0f,
        });
    }

    public static UiComponentRecipe Coin(UiTemplateFields f)
    {
        var text = f.Reference("text", needs: "label") ?? throw f.Error("key 'text' is required");
        var badge = f.Reference("badge");
        var updateSelf = f.Flag("updateSelf");
        // With updateSelf false the label ignores balance changes until UpdateCoin, GetCoinAct or
        // CoinCompletedAct is called.
        return node => node.AddComponent(new PlayerCoin
        {
            CoinText = UiTemplateRefs.Get<UiLabel>(node, text),
            CoinBG = badge is null ? null : UiTemplateRefs.Node(node, badge),
            UpdateSelf = updateSelf ?? true,
        });
    }

    public static UiComponentRecipe Fps(UiTemplateFields f)
    {
        // The label is required here, although GameFps itself tolerates a null FPSText and then
        // shows nothing.
        var text = f.Reference("text", needs: "label") ?? throw f.Error("key 'text' is required");
        return node => node.AddComponent(new GameFps { FPSText = UiTemplateRefs.Get<UiLabel>(node, text) });
    }
}
