using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Wardrobe;

/// <summary>
/// Which characters the player owns and which one plays, kept in the preference store with the rest of the
/// progress. The starting swordsman is always owned. What the store holds is read leniently: ids no
/// character has (a damaged or hand-edited file) are skipped with a warning, never fatal, and a chosen
/// character that is not owned falls back to the swordsman; nothing is written back until the player buys or
/// chooses, so a value a later version understands is not lost by reading it.
/// </summary>
public static class WardrobeProgress
{
    private const char Separator = ',';

    // Each unknown id is reported once per run, however often the set is read.
    private static readonly Singleton<HashSet<string>> Reported = new(nameof(WardrobeProgress));

    /// <summary>The ids the player owns, in catalogue order; always holds the starting swordsman.</summary>
    public static IReadOnlyList<string> Owned()
    {
        var stored = StoredIds(PlayerPrefsManager.Instance().OwnedCharacters);
        var owned = new List<string>();
        foreach (var character in WardrobeCatalogue.All)
        {
            if (character.Price == 0 || stored.Contains(character.Id))
            {
                owned.Add(character.Id);
            }
        }

        return owned;
    }

    public static bool Owns(string id) => Owned().Contains(id);

    /// <summary>The character that plays the next level: the chosen one while it is owned, else the swordsman.</summary>
    public static WardrobeCharacter Chosen()
    {
        var id = PlayerPrefsManager.Instance().ChosenCharacter;
        if (id.Length > 0 && WardrobeCatalogue.Find(id) is { } character && Owns(id))
        {
            return character;
        }

        return WardrobeCatalogue.All[0];
    }

    /// <summary>
    /// The look of the figure a level builds now. A world without a preference store (a bare test scene)
    /// plays the swordsman rather than reporting the missing store for every figure.
    /// </summary>
    public static HeroLook LookForNextLevel() =>
        World.Current?.Services.Find<IPreferenceStore>() is null ? HeroLook.Classic : Chosen().Look;

    /// <summary>
    /// Buys <paramref name="id"/>: takes its price from the coin balance at once, unless it is owned already
    /// (never charged twice) or the balance is short (nothing taken; the result says how many coins are missing).
    /// </summary>
    public static WardrobeBuy Buy(string id)
    {
        if (WardrobeCatalogue.Find(id) is not { } character)
        {
            return new WardrobeBuy(WardrobeBuyOutcome.Unknown);
        }

        if (Owns(id))
        {
            return new WardrobeBuy(WardrobeBuyOutcome.AlreadyOwned);
        }

        var prefs = PlayerPrefsManager.Instance();
        var balance = prefs.PlayerCoin;
        if (balance < character.Price)
        {
            return new WardrobeBuy(WardrobeBuyOutcome.TooFewCoins, character.Price - balance);
        }

        // The character is stored before the coins go: a run cut short between the two writes leaves the
        // player with the character and the coins, never with neither.
        var owned = new List<string>(Owned()) { id };
        prefs.OwnedCharacters = string.Join(Separator, owned);
        prefs.PlayerCoin = balance - character.Price;
        return new WardrobeBuy(WardrobeBuyOutcome.Bought);
    }

    /// <summary>Makes <paramref name="id"/> the character of the next level; false (and nothing stored) unless it is owned.</summary>
    public static bool Select(string id)
    {
        if (!Owns(id))
        {
            return false;
        }

        PlayerPrefsManager.Instance().ChosenCharacter = id;
        return true;
    }

    private static HashSet<string> StoredIds(string stored)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var part in stored.Split(Separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (WardrobeCatalogue.Find(part) is null)
            {
                if (Reported.GetOrCreate(static () => new HashSet<string>(StringComparer.Ordinal)).Add(part))
                {
                    Log.Info($"the stored wardrobe names a character '{part}' that this version does not have; it is skipped");
                }

                continue;
            }

            ids.Add(part);
        }

        return ids;
    }
}
