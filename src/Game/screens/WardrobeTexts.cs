using System.Globalization;
using CorridorClash.Game.Language;
using CorridorClash.Game.Wardrobe;

namespace CorridorClash.Game.Screens;

/// <summary>Every text the wardrobe shows, in one place, in the language played.</summary>
public static class WardrobeTexts
{
    public static string Title => GameText.Current.Get("wardrobe.title");

    public static string Buy => GameText.Current.Get("wardrobe.buy");

    public static string Select => GameText.Current.Get("wardrobe.select");

    public static string Selected => GameText.Current.Get("wardrobe.selected");

    public static string Owned => GameText.Current.Get("wardrobe.owned");

    public static string Free => GameText.Current.Get("wardrobe.free");

    /// <summary>The character's name on its page; the catalogue's own name when no table has one for it.</summary>
    public static string Name(WardrobeCharacter character) =>
        GameText.Current.TryGet("wardrobe.name." + character.Id, out var name) ? name : character.Name;

    /// <summary>The price on a page: 300 gives "300".</summary>
    public static string Price(int coins) => coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>What a player short of coins reads: 120 gives "120 more coins needed" in English.</summary>
    public static string Missing(int coins) => GameText.Current.Count("wardrobe.missing", coins);

    /// <summary>Where the carousel stands: page 3 of 9 gives "3 / 9".</summary>
    public static string Page(int index, int count) =>
        (index + 1).ToString(CultureInfo.InvariantCulture) + " / " + count.ToString(CultureInfo.InvariantCulture);
}
