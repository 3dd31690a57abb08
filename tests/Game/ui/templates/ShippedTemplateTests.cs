using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Ui.Templates;

/// <summary>
/// Every template shipped in "UIPrefab" beside the binaries must read and build, list each named child once, and
/// hold every child its panel class binds. The panel class of a template is the one its tag names; test-only
/// panels are registered here.
/// </summary>
public sealed class ShippedTemplateTests : IDisposable
{
    private readonly World _world = new();
    private readonly FileResourceProvider _resources = new(AppContext.BaseDirectory);

    public ShippedTemplateTests()
    {
        _world.Services.Set<IResourceProvider>(_resources);
        UIPanelFactory.Register<UISample>(UISample.PanelTag);
    }

    public static IReadOnlyList<string> ShippedTags => new FileResourceProvider(AppContext.BaseDirectory).List("UIPrefab", ".json");

    public static TheoryData<string> Shipped => new(ShippedTags);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_sample_is_shipped()
    {
        Assert.Contains(UISample.PanelTag, ShippedTags);
    }

    [Fact]
    public void Every_panel_of_the_game_is_shipped()
    {
        var tags = typeof(UITagType).GetFields().Select(f => (string)f.GetValue(null)!).ToList();

        Assert.Equal(11, tags.Count);
        Assert.Subset(ShippedTags.ToHashSet(), tags.ToHashSet());
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_shipped_template_has_every_child_its_panel_binds_named_once(string tag)
    {
        Assert.Empty(TemplateChecker.Faults(_world, tag));
    }

    /// <summary>The sample with one fault put in, and what the checker must say about it.</summary>
    [Theory]
    [InlineData("\"CloseBtn\"", "\"OkBtn\"", "node 'UISample/Root': two children are named 'OkBtn'")]
    [InlineData("\"Title\"", "\"Root\"", "The child list of 'UISample' names two children 'Root'")]
    [InlineData("\"CloseBtn\"", "\"ShutBtn\"", "'UISample' lacks the child 'CloseBtn'")]
    [InlineData("\"named\": true,\n          \"rect\": { \"anchor\"", "\"named\": false,\n          \"rect\": { \"anchor\"", "'UISample' lacks the child 'Title'")]
    public void The_checker_finds_a_duplicate_child_or_one_the_panel_binds_missing(string find, string replace, string fault)
    {
        var sample = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "UIPrefab", "UISample.json")).ReplaceLineEndings("\n");
        Assert.Contains(find, sample);
        _world.Services.Set<IResourceProvider>(new MemoryResourceProvider().Add("UIPrefab/UISample.json", ReplaceFirst(sample, find, replace)));

        var faults = TemplateChecker.Faults(_world, UISample.PanelTag);

        Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    private static string ReplaceFirst(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
