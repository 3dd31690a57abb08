/*
 * Reads the real string tables from the test's output folder and holds each against the English
 * one and against GameLanguages.All. Read loads and parses a table and fails the test with the
 * loader's or parser's own message, so the comparisons work on sound tables only.
 */
using System.Text.RegularExpressions;
using CorridorClash.Engine.Resources;
using CorridorClash.Game.Language;

namespace CorridorClash.Tests.Game.Language;

/// <summary>The string tables shipped beside the templates: each reads, and says everything English says, with the same numbers.</summary>
public sealed partial class ShippedStringTablesTests
{
    private static readonly FileResourceProvider Shipped = new(AppContext.BaseDirectory);

    public static TheoryData<string> Languages => new(GameLanguages.All.Select(l => l.Tag));

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_table_has_every_English_key_with_the_same_placeholders_and_no_key_English_lacks(string tag)
    {
        var english = Read("en");
        var table = Read(tag);

        // Sorted first, since the order of keys in a file does not matter. Equality works both
        // ways: a plural form that one language needs must have a key in the English table as
        // well.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), table.Keys.Order(StringComparer.Ordinal));
        foreach (var key in english.Keys)
        {
            english.TryGet(key, out var source);
            table.TryGet(key, out var translated);
            // Compared as sets, so a translation may reorder or repeat its numbers: "{1}: {0}"
            // matches "{0} of {1}", but "{0}" alone does not.
            Assert.True(Placeholders(source).SetEquals(Placeholders(translated)), $"'{key}' in {tag}: \"{translated}\" against \"{source}\"");
            Assert.False(string.IsNullOrWhiteSpace(translated), $"'{key}' in {tag} is empty");
        }
    }

    [Fact]
    public void Every_language_the_game_lists_has_its_table_and_every_table_is_listed()
    {
        // Fails both for a listed language without a file and for a file whose language is not
        // listed.
        Assert.Equal(GameLanguages.All.Select(l => l.Tag).Order(), Shipped.List("UIPrefab/Strings", ".json").Order());
    }

    private static StringTable Read(string tag)
    {
        Assert.True(Shipped.TryLoadText("UIPrefab/Strings/" + tag, out var json, out var error), error);
        var table = StringTable.Parse(json, out var fault);
        Assert.True(table is not null, fault);
        return table;
    }

    private static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).ToHashSet();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
