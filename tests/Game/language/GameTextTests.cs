/*
 * Runs GameText on string tables held in memory and checks what it shows and what it logs. Each
 * test goes through Start, which files the tables, saves the language code, builds a world on
 * them, opens the log capture and returns GameText.Current. The tests look up their texts first
 * and read the log afterwards, so errors raised by a lookup are counted too. The world and the
 * capture live in fields, so that Dispose can end them after the test.
 */
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Game.Language;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Language;

/// <summary>Small string tables in memory, so each fault shows in a few lines.</summary>
public sealed class GameTextTests : IDisposable
{
    private const string English = """{ "play": "PLAY", "level": "Level {0}", "coins.one": "{0} coin", "coins.many": "{0} coins" }""";

    private readonly MemoryResourceProvider _resources = new();
    private readonly MemoryPreferenceStore _store = new();
    private WiredWorld? _wired;
    private LogCapture? _log;

    public void Dispose()
    {
        // Closed in the reverse of the order Start opened them; either is still null if Start
        // failed before reaching it.
        _log?.Dispose();
        _wired?.Dispose();
    }

    [Fact]
    public void A_key_the_language_lacks_shows_the_English_text_and_is_logged_once()
    {
        // The German table has "play" but not "level", so one text comes from each table.
        var texts = Start("de", English, """{ "play": "SPIELEN" }""");

        // "level" is looked up twice with different numbers, yet the log may hold one error: the
        // report goes by key, not by the text shown.
        Assert.Equal(("SPIELEN", "Level 3", "Level 4"), (texts.Get("play"), texts.Format("level", 3), texts.Format("level", 4)));
        var missing = Assert.Single(_log!.Errors);
        Assert.Contains("'UIPrefab/Strings/de.json'", missing);
        Assert.Contains("'level'", missing);
    }

    [Fact]
    public void A_key_no_table_has_shows_the_key_itself_and_is_logged_once()
    {
        var texts = Start("de", English, """{ "play": "SPIELEN" }""");

        Assert.Equal(("nothing.here", "nothing.here"), (texts.Get("nothing.here"), texts.Get("nothing.here")));
        Assert.Contains("'nothing.here'", Assert.Single(_log!.Errors));
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{ \"play\": ", "is broken: it is not valid JSON")]
    [InlineData("[ \"SPIELEN\" ]", "is broken: it holds no object")]
    [InlineData("{ \"play\": 3 }", "is broken: the value of 'play' is not a text")]
    [InlineData("{ \"play\": \"A\", \"play\": \"B\" }", "is broken: the key 'play' is given twice")]
    [InlineData("{ \"play\": \"\\ud800\" }", "is broken: a key or a text holds a lone surrogate escape")]
    [InlineData("{ \"\\udfff\": \"SPIELEN\" }", "is broken: a key or a text holds a lone surrogate escape")]
    public void A_missing_or_broken_table_is_logged_with_its_file_and_the_game_goes_on_in_English(string? german, string problem)
    {
        // For the null row Start files no de.json at all, which gives the "cannot be read" case;
        // the other rows file a faulty one.
        var texts = Start("de", English, german);

        Assert.Equal("PLAY", texts.Get("play"));
        // "play" has no German text here either, but Single proves that only the table's fault is
        // logged, with no second error for the key.
        var error = Assert.Single(_log!.Errors);
        Assert.StartsWith("The string table 'UIPrefab/Strings/de.json' " + problem, error);
        Assert.EndsWith("the game goes on in English.", error);
    }

    [Theory]
    [InlineData("en", 1, "1 coin")]
    [InlineData("en", 0, "0 coins")]
    [InlineData("en", 21, "21 coins")]
    [InlineData("fr", 0, "0 pièce")]
    [InlineData("fr", 2, "2 pièces")]
    [InlineData("ru", 1, "1 монета")]
    [InlineData("ru", 21, "21 монета")]
    [InlineData("ru", 3, "3 монеты")]
    [InlineData("ru", 24, "24 монеты")]
    [InlineData("ru", 5, "5 монет")]
    [InlineData("ru", 11, "11 монет")]
    [InlineData("ru", 12, "12 монет")]
    [InlineData("ru", 112, "112 монет")]
    public void A_counted_text_takes_the_plural_form_of_its_language(string language, int n, string expected)
    {
        // Russian goes by the last digits: 21 takes coins.one and 24 takes coins.few, but 11, 12
        // and 112 take coins.many. French counts 0 as singular where English does not. The English
        // and French tables need no coins.few.
        var tables = new Dictionary<string, string>
        {
            ["en"] = English,
            ["fr"] = """{ "coins.one": "{0} pièce", "coins.many": "{0} pièces" }""",
            ["ru"] = """{ "coins.one": "{0} монета", "coins.few": "{0} монеты", "coins.many": "{0} монет" }""",
        };
        var texts = Start(language, English, tables[language]);

        Assert.Equal(expected, texts.Count("coins", n));
        Assert.Empty(_log!.Errors);
    }

    [Fact]
    public void A_pattern_that_does_not_take_its_numbers_shows_the_numbers_and_is_logged()
    {
        // The pattern asks for a second number, {1}, while the test passes only one. The player
        // then sees the bare number "7", not an exception or a raw pattern.
        var texts = Start("de", English, """{ "level": "Level {1}" }""");

        Assert.Equal("7", texts.Format("level", 7));
        Assert.Contains("'level'", Assert.Single(_log!.Errors));
    }

    [Fact]
    public void Choosing_a_language_plays_it_at_once_and_saves_its_code()
    {
        // With "en" as the start language, Start files the other table as de.json, so German is
        // there to switch to.
        var texts = Start("en", English, """{ "play": "SPIELEN" }""");
        var changes = 0;
        texts.Changed += () => changes++;

        texts.Choose(GameLanguages.FindTag("de")!);

        // The default of -1 would show up here if Choose had saved nothing, and the count of 1
        // rules out a second Changed call.
        Assert.Equal(("SPIELEN", 1, (int)LanguageCode.German), (texts.Get("play"), changes, _store.GetInt("GameLanguage", -1)));
    }

    /// <summary>A world whose saved language is <paramref name="language"/>, with the English table and one other (null: missing).</summary>
    private GameText Start(string language, string english, string? other)
    {
        _resources.Add("UIPrefab/Strings/en.json", english);
        if (other is not null)
        {
            // English already has its own file, so a test that starts in "en" gets its second
            // table as German.
            _resources.Add($"UIPrefab/Strings/{(language == "en" ? "de" : language)}.json", other);
        }

        // Saved before Build, because the world picks its language from the store while it starts.
        _store.SetInt("GameLanguage", (int)GameLanguages.FindTag(language)!.Code);
        _wired = new WorldBuilder(TestWorld.InMemory())
        {
            Resources = _resources, Preferences = _store, OutsideServices = TestWorld.NoOutsideServices,
        }.Build();
        _log = new LogCapture();
        return GameText.Current;
    }
}
