/*
 * Checks a label's defaults and that its Version goes up by one for each real change of text, size
 * or wrapping.
 */
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiLabelTests
{
    [Fact]
    public void TheVersionMovesOnlyWhenWhatIsLaidOutChanges()
    {
        var label = new UiLabel { Text = "00:45" };
        var version = label.Version;

        // Panels rewrite their texts every frame, usually with an equal but new string.
        label.Text = string.Concat("00:", "45");
        // Assigning the value already held must not count as a change.
        label.FontSize = label.FontSize;
        label.Wrap = label.Wrap;
        // Colour does not affect the layout, so it leaves the version alone.
        label.Color = Color.Black;
        Assert.Equal(version, label.Version);

        label.Text = "00:44";
        Assert.Equal(version + 1, label.Version);
        label.FontSize = 30f;
        Assert.Equal(version + 2, label.Version);
        label.Wrap = true;
        Assert.Equal(version + 3, label.Version);
    }

    [Fact]
    public void ANullTextReadsAsEmptyAndLabelsLetThePointerThroughByDefault()
    {
        // The null is replaced on the way through the property, so readers get an empty string.
        var label = new UiLabel { Text = null! };

        Assert.Equal("", label.Text);
        Assert.False(label.RaycastTarget);
        Assert.True(new UiImage().RaycastTarget);
    }
}
