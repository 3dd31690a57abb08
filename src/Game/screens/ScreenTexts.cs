using System.Globalization;
using CorridorClash.Game.Language;

namespace CorridorClash.Game.Screens;

/// <summary>Texts the screens build from numbers, the same on every screen that shows them.</summary>
public static class ScreenTexts
{
    /// <summary>The level's name in the language played: 12 gives "Level 12" in English.</summary>
    public static string Level(int lv) => GameText.Current.Format("common.level", lv);

    /// <summary>Defeated and total enemies, without spaces: 2 of 5 gives "2/5".</summary>
    public static string Enemies(int killed, int total) =>
        killed.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);

    /// <summary>The decimal text of <paramref name="value"/>.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
