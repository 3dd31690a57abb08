/*
 * Turns the keys of input, layering and panel components into recipes. Each reader works in two
 * stages: its body reads and checks the keys while the template is parsed, and the lambda it
 * returns does the work on a node at build time. Faults in the values therefore surface before any
 * node exists. The lambda keeps the values it captured, so one recipe can serve several builds,
 * each with its own component.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>Readers of the components that shape input and layering: buttons, groups, layers and the panel parts.</summary>
internal static class UiControlReaders
{
    public static UiComponentRecipe Button(UiTemplateFields f)
    {
        var interactable = f.Flag("interactable");
        var pressedScale = f.Number("pressedScale", 0f);
        return node =>
        {
            var button = new UiButton();
            // An absent key arrives as null, and the value the new button starts with then stays
            // in force.
            button.Interactable = interactable ?? button.Interactable;
            button.PressedScale = pressedScale ?? button.PressedScale;
            node.AddComponent(button);
        };
    }

    public static UiComponentRecipe Group(UiTemplateFields f)
    {
        var alpha = f.Number("alpha", 0f, 1f);
        var interactable = f.Flag("interactable");
        var blocksRaycasts = f.Flag("blocksRaycasts");
        return node =>
        {
            var group = new UiGroup();
            group.Alpha = alpha ?? group.Alpha;
            group.Interactable = interactable ?? group.Interactable;
            group.BlocksRaycasts = blocksRaycasts ?? group.BlocksRaycasts;
            node.AddComponent(group);
        };
    }

    public static UiComponentRecipe Canvas(UiTemplateFields f)
    {
        var sortOrder = f.Whole("sortOrder");
        return node => GameCanvas.AddTo(node, sortOrder ?? 0);
    }

    /// <summary>The child list; the builder fills it with the nodes marked "named".</summary>
    public static UiComponentRecipe Analysis(UiTemplateFields f) => static node => node.AddComponent<UIAnalysis>();

    /// <summary>
    /// Reads no keys, so the caller's RejectUnknown refuses anything besides "type".
    /// </summary>
    public static UiComponentRecipe Events(UiTemplateFields f) => static node => node.AddComponent<UIEventManager>();

    public static UiComponentRecipe Depth(UiTemplateFields f)
    {
        var order = f.Whole("order");
        var isUi = f.Flag("isUI");
        return node => node.AddComponent(new UIDepth { Order = order ?? 0, IsUI = isUi ?? false });
    }

    public static UiComponentRecipe Mask(UiTemplateFields f)
    {
        var mask = f.Reference("mask") ?? throw f.Error("key 'mask' is required");
        // The path is resolved from the live node at build time, when the builder has already
        // created the whole tree.
        return node => node.AddComponent(new UIMaskManager { MaskObj = UiTemplateRefs.Node(node, mask) });
    }

    public static UiComponentRecipe Prefabs(UiTemplateFields f) => static node => node.AddComponent<UIPrefabMgr>();
}
