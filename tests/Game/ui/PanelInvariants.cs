/*
 * Cross-checks UIManager's static collections (tags, panels, shown flags and stack) against each
 * other and against the panels' scene objects, so that a test can call it after a series of
 * manager calls.
 */
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui;

/// <summary>What must hold between any two manager calls, however the hooks re-entered it.</summary>
internal static class PanelInvariants
{
    public static void Hold()
    {
        var tags = UIManager.UITags.ToHashSet();
        Assert.Equal(UIManager.UITags.Count, tags.Count);
        Assert.Equal(tags, UIManager.UIs.Keys.ToHashSet());
        Assert.Equal(tags, UIManager.UIState.Keys.ToHashSet());

        // Equal sets alone would let a tag sit in the stack twice; the count check below rules
        // that out.
        var shown = UIManager.UIState.Where(s => s.Value).Select(s => s.Key).ToHashSet();
        Assert.Equal(shown, UIManager.UIStack.ToHashSet());
        Assert.Equal(UIManager.UIStack.Count, shown.Count);
        var layers = UIManager.UIStack.Select(t => UIManager.UIs[t].PanelLayer).ToArray();
        Assert.Equal(layers.OrderDescending(), layers);

        foreach (var (tag, panel) in UIManager.UIs)
        {
            Assert.Equal(UIManager.UIState[tag], panel.ThisPanel!.ActiveSelf);
        }
    }
}
