using System.Globalization;

namespace CorridorClash.Game.Screens;

/// <summary>Texts the screens build from numbers, the same on every screen that shows them.</summary>
public static class ScreenTexts
{
    /// <summary>"Level " and the decimal level number: 12 gives "Level 12".</summary>
    public static string Level(int lv) => "Level " + lv.ToString(CultureInfo.InvariantCulture);

    /// <summary>Defeated and total enemies, without spaces: 2 of 5 gives "2/5".</summary>
    public static string Enemies(int killed, int total) =>
        killed.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);

    /// <summary>The decimal text of <paramref name="value"/>.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
