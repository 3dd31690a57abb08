/*
 * Tests buying, owning and choosing characters, and how that state is read back from stored
 * preferences. Every test works on a freshly built world: the constructor opens one over an
 * in-memory store, and Reopen replaces it with one over a file in a temporary folder to imitate a
 * restart. Coins, owned ids and the choice are set or read through Prefs, while WardrobeProgress
 * applies the rules to them. Setting up Prefs must therefore come after the last Reopen, unless
 * the test is about what survives it.
 */
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Game.Play;
using CorridorClash.Game.Wardrobe;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Wardrobe;

public sealed class WardrobeProgressTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Not readonly, because Reopen swaps in another world during a test.
    /// </summary>
    private WiredWorld _wired;

    public WardrobeProgressTests() => _wired = Open(new MemoryPreferenceStore());

    /// <summary>
    /// Asked for at each use and not kept in a field, since Reopen changes the world beneath it.
    /// </summary>
    private static PlayerPrefsManager Prefs => PlayerPrefsManager.Instance();

    public void Dispose()
    {
        // The world goes first, as its preference store may be a file inside the folder.
        _wired.Dispose();
        _folder.Dispose();
    }

    /// <summary>Balance, character, what the purchase does, coins missing, balance after, owned after.</summary>
    public static TheoryData<int, string, WardrobeBuyOutcome, int, int, bool> Purchases => new()
    {
        { 100, "ranger", WardrobeBuyOutcome.TooFewCoins, 50, 100, false },
        { 0, "royal", WardrobeBuyOutcome.TooFewCoins, 1800, 0, false },
        { 150, "ranger", WardrobeBuyOutcome.Bought, 0, 0, true },
        { 1000, "knight", WardrobeBuyOutcome.Bought, 0, 700, true },
        // The starting swordsman is owned from the start and never charged.
        { 500, WardrobeCatalogue.ClassicId, WardrobeBuyOutcome.AlreadyOwned, 0, 500, true },
        { 500, "dragon", WardrobeBuyOutcome.Unknown, 0, 500, false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_takes_the_price_only_when_the_balance_covers_it(int balance, string id,
        WardrobeBuyOutcome outcome, int missing, int balanceAfter, bool ownedAfter)
    {
        Prefs.PlayerCoin = balance;

        var buy = WardrobeProgress.Buy(id);

        // The missing amount is the price less the balance: ranger costs 150, so a balance of 100
        // lacks 50. It is 0 for every other outcome, including an unknown id.
        Assert.Equal(new WardrobeBuy(outcome, missing), buy);
        Assert.Equal(balanceAfter, Prefs.PlayerCoin);
        Assert.Equal(ownedAfter, WardrobeProgress.Owns(id));
    }

    [Fact]
    public void A_character_bought_twice_is_charged_once()
    {
        Prefs.PlayerCoin = 1000;

        var first = WardrobeProgress.Buy("wizard");
        var second = WardrobeProgress.Buy("wizard");

        Assert.Equal((WardrobeBuyOutcome.Bought, WardrobeBuyOutcome.AlreadyOwned), (first.Outcome, second.Outcome));
        // One charge of 450 leaves 550 of the 1000; a second would have left 100.
        Assert.Equal(550, Prefs.PlayerCoin);
        // The starting character is listed first although it was never bought.
        Assert.Equal([WardrobeCatalogue.ClassicId, "wizard"], WardrobeProgress.Owned());
    }

    [Fact]
    public void Only_an_owned_character_can_be_chosen_and_the_chosen_one_dresses_the_next_figure()
    {
        Assert.Equal(WardrobeCatalogue.ClassicId, WardrobeProgress.Chosen().Id);
        Assert.False(WardrobeProgress.Select("pirate"));
        Assert.Equal(WardrobeCatalogue.ClassicId, WardrobeProgress.Chosen().Id);
        Assert.Equal("", Prefs.ChosenCharacter);

        // Selecting failed above for want of ownership alone: the same call succeeds once the
        // purchase has gone through.
        Prefs.PlayerCoin = 600;
        WardrobeProgress.Buy("pirate");
        Assert.True(WardrobeProgress.Select("pirate"));

        Assert.Equal("pirate", WardrobeProgress.Chosen().Id);
        Assert.Equal(WardrobeCatalogue.Find("pirate")!.Look, WardrobeProgress.LookForNextLevel());
    }

    [Fact]
    public void The_owned_set_and_the_choice_survive_a_restart()
    {
        // Moves from the constructor's in-memory store to the file, so that the purchases below
        // have somewhere to survive.
        Reopen();
        Prefs.PlayerCoin = 1000;
        WardrobeProgress.Buy("ranger");
        WardrobeProgress.Buy("knight");
        WardrobeProgress.Select("ranger");

        Reopen();

        Assert.Equal([WardrobeCatalogue.ClassicId, "ranger", "knight"], WardrobeProgress.Owned());
        Assert.Equal("ranger", WardrobeProgress.Chosen().Id);
        // Ranger at 150 and knight at 300 leave 550 of 1000, so the balance is shown to persist
        // along with the set.
        Assert.Equal(550, Prefs.PlayerCoin);
    }

    [Fact]
    public void A_damaged_preference_file_is_set_aside_and_the_wardrobe_starts_over_with_the_swordsman()
    {
        // The text breaks off inside an object and cannot be parsed as JSON. It has to be in place
        // before Reopen, which opens the store on that path.
        File.WriteAllText(_folder.PreferencesFile, """{ "format": 1, "values": { "OwnedCharacters": """);

        Reopen();

        Assert.Equal([WardrobeCatalogue.ClassicId], WardrobeProgress.Owned());
        Assert.Equal(WardrobeCatalogue.ClassicId, WardrobeProgress.Chosen().Id);
        // The damaged file is kept beside the new one, not overwritten.
        Assert.Contains(_folder.Entries, e => e != "preferences.json" && e.StartsWith("preferences", StringComparison.Ordinal));
        // Starting over must leave a wardrobe that still works, so a purchase is tried on it.
        Prefs.PlayerCoin = 150;
        Assert.Equal(WardrobeBuyOutcome.Bought, WardrobeProgress.Buy("ranger").Outcome);
    }

    /// <summary>Stored owned set and choice as a damaged or hand-edited file may hold them; what is read from them.</summary>
    public static TheoryData<string, string, string[], string> DamagedValues => new()
    {
        { "ranger,,dragon, knight ,ranger", "knight", [WardrobeCatalogue.ClassicId, "ranger", "knight"], "knight" },
        // Chosen but never bought: the swordsman plays.
        { "ranger", "royal", [WardrobeCatalogue.ClassicId, "ranger"], WardrobeCatalogue.ClassicId },
        { "\u0000;;", "dragon", [WardrobeCatalogue.ClassicId], WardrobeCatalogue.ClassicId },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void Stored_ids_that_name_no_owned_character_are_skipped(string owned, string chosen, string[] read, string plays)
    {
        // In the first row the empty entry, the unknown dragon and the repeated ranger drop out,
        // and the spaces around knight are trimmed, which leaves the starting character, ranger
        // and knight.
        Prefs.OwnedCharacters = owned;
        Prefs.ChosenCharacter = chosen;

        Assert.Equal(read, WardrobeProgress.Owned());
        Assert.Equal(plays, WardrobeProgress.Chosen().Id);
        // Reading writes nothing back.
        Assert.Equal(owned, Prefs.OwnedCharacters);
    }

    [Fact]
    public void The_catalogue_offers_at_least_eight_distinct_characters_and_only_the_first_is_free()
    {
        var all = WardrobeCatalogue.All;

        Assert.True(all.Count >= 8, $"only {all.Count} characters");
        Assert.Equal(all.Count, all.Select(c => c.Id).Distinct().Count());
        Assert.Equal(all.Count, all.Select(c => c.Look).Distinct().Count());
        Assert.Equal(HeroLook.Classic, all[0].Look);
        // Keeping the zero prices and comparing with a single 0 fails both when no character is
        // free and when two are.
        Assert.Equal([0], all.Select(c => c.Price).Where(p => p == 0));
    }

    private void Reopen()
    {
        // The old world is closed before the new one opens, so two worlds do not hold the same
        // file at once.
        _wired.Dispose();
        _wired = Open(new FilePreferenceStore(_folder.PreferencesFile));
    }

    private static WiredWorld Open(IPreferenceStore store) =>
        new WorldBuilder(TestWorld.InMemory()) { Preferences = store, OutsideServices = TestWorld.NoOutsideServices }.Build();
}
