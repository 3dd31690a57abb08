namespace CorridorClash.Tests.Game.Analytics;

/// <summary>Builders for the long, regular parts of expected event lists.</summary>
public static class Expected
{
    /// <summary>
    /// The windowed events of <paramref name="stem"/> for the given windows (hours), in the order the
    /// catalogue sends them inside a window: "am_", "mt_", "fb_", then "flu_".
    /// </summary>
    public static IEnumerable<string> Windows(string stem, params int[] hours) =>
        hours.SelectMany(h => new[]
        {
            $"am:am_{stem}{h}", $"mt:mt_{stem}{h}", $"fb:fb_{stem}{h}", $"flu:flu_{stem}{h}",
        });

    /// <summary>24, 48, ... 336 from the window <paramref name="first"/> (hours) up.</summary>
    public static int[] HoursFrom(int first) =>
        Enumerable.Range(1, 14).Select(k => 24 * k).Where(h => h >= first).ToArray();
}
