using System.Globalization;

namespace CorridorClash.Game.Screens;

/// <summary>Every text the wardrobe shows, in one place, so a string table can take them over whole.</summary>
public static class WardrobeTexts
{
    public const string Title = "WARDROBE";
    public const string Buy = "BUY";
    public const string Select = "SELECT";
    public const string Selected = "SELECTED";
    public const string Owned = "OWNED";
    public const string Free = "FREE";

    /// <summary>The price on a page: 300 gives "300".</summary>
    public static string Price(int coins) => coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>What a player short of coins reads: 120 gives "120 more coins needed".</summary>
    public static string Missing(int coins) =>
        coins.ToString(CultureInfo.InvariantCulture) + (coins == 1 ? " more coin needed" : " more coins needed");

    /// <summary>Where the carousel stands: page 3 of 9 gives "3 / 9".</summary>
    public static string Page(int index, int count) =>
        (index + 1).ToString(CultureInfo.InvariantCulture) + " / " + count.ToString(CultureInfo.InvariantCulture);
}
