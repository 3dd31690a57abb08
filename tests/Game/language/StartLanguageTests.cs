using CorridorClash.Engine.Storage;
using CorridorClash.Game.Language;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Language;

public sealed class StartLanguageTests
{
    /// <summary>LC_ALL, LC_MESSAGES and LANG as the environment holds them (null: unset), and the language that follows.</summary>
    public static TheoryData<string?, string?, string?, string> Locales => new()
    {
        { "de_DE.UTF-8", "fr_FR.UTF-8", "ru_RU.UTF-8", "de" },
        { null, "fr_FR.UTF-8", "ru_RU.UTF-8", "fr" },
        { "", "", "ru_RU.UTF-8", "ru" },
        { "C", "POSIX", "es_ES", "es" },
        { "C.UTF-8", null, "de_AT.UTF-8@euro", "de" },
        { null, null, "de", "de" },
        // The first locale that names a language decides, even one the game has no table for.
        { "it_IT.UTF-8", null, "de_DE.UTF-8", "en" },
        { null, null, null, "en" },
        { "POSIX", "C", "", "en" },
        { null, null, "pt_BR.UTF-8", "en" },
    };

    [Theory]
    [MemberData(nameof(Locales))]
    public void On_first_start_the_language_follows_the_system_locale_in_the_posix_order(string? all, string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        var language = GameText.StartLanguage(new LanguageSettings(name => environment.GetValueOrDefault(name)), new MemoryPreferenceStore());

        Assert.Equal(expected, language.Tag);
    }

    [Theory]
    // The saved choice wins over the locale, the run's language over both.
    [InlineData(12, null, "fr")]
    [InlineData(12, "ru", "ru")]
    [InlineData(null, "es", "es")]
    // A saved code without a table plays English; a run language the game lacks leaves the saved one.
    [InlineData(16, null, "en")]
    [InlineData(25, "xx", "ru")]
    public void The_saved_choice_and_the_run_language_win_over_the_locale(int? saved, string? run, string expected)
    {
        var store = new MemoryPreferenceStore();
        if (saved is { } code)
        {
            store.SetInt("GameLanguage", code);
        }

        using var log = new LogCapture();
        var language = GameText.StartLanguage(new LanguageSettings(_ => "de_DE.UTF-8", run), store);

        Assert.Equal(expected, language.Tag);
        Assert.Equal(saved == 16 || run == "xx", log.Errors.Count == 1);
        Assert.Equal(saved, saved is null ? null : store.GetInt("GameLanguage", -1));
    }

    [Theory]
    [InlineData(null, "de")]
    [InlineData("ru", "ru")]
    public void A_world_starts_in_the_language_its_host_gives_and_stores_nothing_for_it(string? run, string expected)
    {
        var store = new MemoryPreferenceStore();
        using var wired = new WorldBuilder(TestWorld.InMemory() with { Language = run })
        {
            Environment = name => name == "LANG" ? "de_DE.UTF-8" : null, Preferences = store, OutsideServices = TestWorld.NoOutsideServices,
        }.Build();

        Assert.Equal(expected, GameText.Current.Language.Tag);
        Assert.Equal(-1, store.GetInt("GameLanguage", -1));
    }
}
