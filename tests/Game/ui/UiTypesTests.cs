/*
 * Pins panel tag strings and layer numbers, so that a renamed, added or renumbered entry fails
 * here.
 */
using System.Reflection;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui;

public sealed class UiTypesTests
{
    [Fact]
    public void EveryPanelTagHoldsItsOwnName()
    {
        var fields = typeof(UITagType).GetFields(BindingFlags.Public | BindingFlags.Static);

        // Reflection promises no field order, hence the ordinal sort; a new tag must be inserted
        // at its sorted place.
        Assert.Equal(
            ["UICompleted", "UIFailed", "UIFinish", "UIFinishTop", "UILanguage", "UIPlay", "UIRate", "UISetting", "UIStart", "UIStartLoading", "UIWardrobe"],
            fields.Select(f => f.Name).Order(StringComparer.Ordinal));
        Assert.All(fields, f => Assert.Equal(f.Name, f.GetValue(null)));
    }

    [Fact]
    public void LayersKeepTheirNumbers()
    {
        Assert.Equal(
            [("Lowest", 0), ("Low", 1), ("Middle", 50), ("High", 500), ("Highest", 1000)],
            Enum.GetValues<UILayer>().Select(l => (l.ToString(), (int)l)));
    }
}
