/*
 * Pins down how PlayerPrefsManager maps its properties to stored keys, types and defaults, and
 * which store it talks to. Two tables drive the property tests by reflection, and a further test
 * compares them with the declared properties so that neither falls behind. The remaining tests
 * cover the toggles, values of the wrong type, and the shared instance, which takes its store from
 * the running world and is replaced when that world ends. The log is captured throughout because
 * several rules are about how many error lines appear.
 */
using System.Globalization;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Game.App;

public sealed class PlayerPrefsManagerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly MemoryPreferenceStore _store = new();

    /// <summary>Every property with the default it has on a fresh install (GameLanguage depends on the culture).</summary>
    public static TheoryData<string, object> Defaults => new()
    {
        { "CurrentLevel", 1 },
        { "ShowingLevel", 1 },
        { "PlayerCoin", 0 },
        { "PlayerDiamond", 0 },
        { "SoundSet", 1 },
        { "MusicSet", 1 },
        { "Vibrate", 1 },
        { "Rated", 0 },
        { "LastLoginDay", "0-0-0" },
        { "LoginDays", 0 },
        { "LastLoginBefore24Hours", "" },
        { "LoginDays24Hours", 0 },
        { "LoginTimes", 0 },
        { "PlayerAdValue", 0f },
        { "OwnedCharacters", "" },
        { "ChosenCharacter", "" },
    };

    /// <summary>Property, the literal key it is stored under, and a value unlike its default.</summary>
    public static TheoryData<string, string, object> Keys => new()
    {
        { "CurrentLevel", "CurrentLevel", 12 },
        { "ShowingLevel", "ShowingLevel", 40 },
        { "PlayerCoin", "PlayerCoin", 250 },
        { "PlayerDiamond", "PlayerDiamond", 3 },
        { "SoundSet", "SoundSet", 0 },
        { "MusicSet", "MusicSet", 0 },
        { "Vibrate", "Vibrate", 0 },
        { "Rated", "Rated", 1 },
        { "GameLanguage", "GameLanguage", 12 },
        { "LastLoginDay", "LastLoginDay", "2025_3_14" },
        { "LoginDays", "LoginDays", 6 },
        { "LastLoginBefore24Hours", "LastLoginBefore24Hours", "2025_3_14_15_9_26" },
        { "LoginDays24Hours", "LoginDays24Hours", 2 },
        { "LoginTimes", "LoginTimes", 9 },
        { "PlayerAdValue", "PlayerAdValue", 10.5f },
        { "OwnedCharacters", "OwnedCharacters", "ranger,knight" },
        { "ChosenCharacter", "ChosenCharacter", "knight" },
    };

    public void Dispose() => _log.Dispose();

    [Theory]
    [MemberData(nameof(Defaults))]
    public void FreshStoreGivesEachDefault(string property, object expected)
    {
        // Nothing has been written to the store, so the value can only come from the default built
        // into the property.
        Assert.Equal(expected, Read(new PlayerPrefsManager(_store), property));
    }

    [Fact]
    public void EveryPropertyIsCoveredByTheTables()
    {
        var declared = typeof(PlayerPrefsManager).GetProperties().Select(p => p.Name).Order().ToList();
        var withKeys = Keys.Select(row => (string)row[0]).Order().ToList();
        // GameLanguage has no row in the defaults table, because its default follows the culture,
        // so its name is added by hand.
        var withDefaults = Defaults.Select(row => (string)row[0]).Append("GameLanguage").Order().ToList();

        // Both sides are sorted, so only the set of names matters. A property added to the class
        // without a row in the tables fails here.
        Assert.Equal(declared, withKeys);
        Assert.Equal(declared, withDefaults);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EachPropertyWritesStraightThroughUnderItsKeyAndType(string property, string key, object value)
    {
        // The ad value also goes to the analytics catalogue, which lives in a world.
        using var world = new World();
        var prefs = new PlayerPrefsManager(_store);

        typeof(PlayerPrefsManager).GetProperty(property)!.SetValue(prefs, value);

        // The fallbacks int.MinValue, NaN and "absent" match no value in the table, so a key that
        // was not written, or was written under another name, cannot pass by chance.
        object stored = value switch
        {
            int => _store.GetInt(key, int.MinValue),
            float => _store.GetFloat(key, float.NaN),
            _ => _store.GetString(key, "absent"),
        };
        Assert.Equal(value, stored);
        // A second manager on the same store must see the value, which proves it was written
        // through and not just kept in the first manager.
        Assert.Equal(value, Read(new PlayerPrefsManager(_store), property));
    }

    [Fact]
    public void ReadsSeeWritesMadeToTheStoreBehindItsBack()
    {
        var prefs = new PlayerPrefsManager(_store);
        Assert.Equal(0, prefs.PlayerCoin);

        // The property was already read once as 0, so a value cached by the manager would show up
        // as a failure below.
        _store.SetInt("PlayerCoin", 77);

        Assert.Equal(77, prefs.PlayerCoin);
    }

    /// <summary>
    /// The empty name is the invariant culture, which has no language to map and so gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("de-DE", (int)LanguageCode.German)]
    [InlineData("ja-JP", (int)LanguageCode.Japanese)]
    [InlineData("", (int)LanguageCode.Unknown)]
    public void GameLanguageDefaultsToTheUserInterfaceLanguage(string culture, int expected)
    {
        var previous = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
            var prefs = new PlayerPrefsManager(_store);

            Assert.Equal(expected, prefs.GameLanguage);
            // Once a language is stored it wins over the culture, which is still the one set
            // above.
            prefs.GameLanguage = (int)LanguageCode.French;
            Assert.Equal((int)LanguageCode.French, prefs.GameLanguage);
        }
        finally
        {
            // The culture would otherwise stay changed for code that runs after this test.
            CultureInfo.CurrentUICulture = previous;
        }
    }

    /// <summary>
    /// Only an old value of exactly 1 turns into 0, and anything else turns into 1. With nothing
    /// stored the default of 1 applies, so the first toggle gives 0; a stray 5 or -1 counts as off
    /// and gives 1.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(-1, 1)]
    public void TogglesSwitchOnUnlessTheOldValueWasOne(int? old, int expected)
    {
        foreach (var (key, toggle) in new (string, Func<PlayerPrefsManager, int>)[]
                 {
                     ("SoundSet", p => p.ToggleSoundSet()),
                     ("MusicSet", p => p.ToggleMusicSet()),
                     ("Vibrate", p => p.ToggleVibrate()),
                 })
        {
            // A new store for each switch keeps the stored value of one from touching the next.
            var store = new MemoryPreferenceStore();
            if (old is { } stored)
            {
                store.SetInt(key, stored);
            }

            Assert.Equal(expected, toggle(new PlayerPrefsManager(store)));
            // The fallback of -100 is no possible result, so this also proves that the toggle
            // stored what it returned.
            Assert.Equal(expected, store.GetInt(key, -100));
        }
    }

    [Fact]
    public void TwoTogglesRestoreTheStoredValue()
    {
        var prefs = new PlayerPrefsManager(_store);

        prefs.ToggleMusicSet();
        prefs.ToggleMusicSet();

        // The default 1 goes to 0 and back to 1, and the sound switch stays at its own default.
        Assert.Equal(1, prefs.MusicSet);
        Assert.Equal(1, prefs.SoundSet);
    }

    [Fact]
    public void KeyOfAnotherTypeReadsTheDefaultWithOneErrorLine()
    {
        // One value is text under a key read as an integer, the other an integer under a key read
        // as a float. Neither is converted.
        _store.SetString("CurrentLevel", "seven");
        _store.SetInt("PlayerAdValue", 4);
        var prefs = new PlayerPrefsManager(_store);

        Assert.Equal(1, prefs.CurrentLevel);
        Assert.Equal(1, prefs.CurrentLevel);
        Assert.Equal(0f, prefs.PlayerAdValue);

        // Three reads give two lines: the second read of CurrentLevel adds none, so the error is
        // reported once per key.
        Assert.Equal(2, _log.Errors.Count);
        Assert.Contains("'CurrentLevel'", _log.Errors[0]);
        Assert.Contains("'PlayerAdValue'", _log.Errors[1]);
    }

    [Fact]
    public void SharedInstanceUsesTheRunningWorldsStoreAndEndsWithTheWorld()
    {
        // Disposed by hand halfway through, because the test needs the shared instance to outlive
        // its world.
        var first = new World();
        first.Services.Set<IPreferenceStore>(_store);
        var instance = PlayerPrefsManager.Instance();
        instance.PlayerCoin = 30;
        Assert.Same(instance, PlayerPrefsManager.Instance());
        Assert.Equal(30, _store.GetInt("PlayerCoin", 0));
        first.Dispose();

        using var second = new World();
        second.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());

        Assert.NotSame(instance, PlayerPrefsManager.Instance());
        // The second world has an empty store, so the 30 coins written through the first must not
        // show here.
        Assert.Equal(0, PlayerPrefsManager.Instance().PlayerCoin);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ExplicitStoreWinsOverTheWorldsStore()
    {
        using var world = new World();
        var worldStore = new MemoryPreferenceStore();
        world.Services.Set<IPreferenceStore>(worldStore);

        new PlayerPrefsManager(_store).PlayerCoin = 5;

        Assert.Equal(5, _store.GetInt("PlayerCoin", 0));
        // The world offers a store too, but the one passed to the constructor takes the write and
        // the other still reads its fallback.
        Assert.Equal(0, worldStore.GetInt("PlayerCoin", 0));
    }

    [Fact]
    public void WithoutAStoreTheRunGoesOnInMemoryAndSaysSoOnce()
    {
        // No preference store is registered in this world, which forces the manager to keep the
        // values in memory.
        using var world = new World();
        var prefs = PlayerPrefsManager.Instance();

        prefs.CurrentLevel = 4;
        prefs.PlayerCoin = 8;

        Assert.Equal(4, prefs.CurrentLevel);
        Assert.Equal(8, prefs.PlayerCoin);
        // Two writes and two reads together leave a single line.
        Assert.Contains("no preference store", Assert.Single(_log.Errors));
    }

    private static object? Read(PlayerPrefsManager prefs, string property) =>
        typeof(PlayerPrefsManager).GetProperty(property)!.GetValue(prefs);
}
