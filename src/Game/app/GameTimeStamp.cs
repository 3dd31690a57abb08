using System.Globalization;

namespace CorridorClash.Game.App;

/// <summary>
/// The text forms of a <see cref="GameTime"/>: decimal parts without leading zeros joined by "_", year first.
/// Reading is lenient about leading zeros ("2026_03_07" reads as 7 March) and strict about everything else.
/// </summary>
internal static class GameTimeStamp
{
    public const char Separator = '_';

    // Month, day, hour, minute and second that a stamp may leave out at its end; the year is never optional.
    private static readonly int[] TrailingDefaults = [1, 1, 0, 0, 0];

    public static string Day(DateTime t) => Join(t.Year, t.Month, t.Day);

    public static string Full(DateTime t) => Join(t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);

    /// <summary>The first <paramref name="count"/> parts (year, month, day, hour, minute, second) as numbers.</summary>
    /// <exception cref="FormatException">There is no year, or a part is not a decimal integer.</exception>
    public static int[] Parts(string[] sTime, int count)
    {
        if (sTime is null || sTime.Length == 0)
        {
            throw new FormatException("A time stamp needs at least a year.");
        }

        var parts = new int[count];
        for (var i = 0; i < count; i++)
        {
            if (i >= sTime.Length)
            {
                parts[i] = TrailingDefaults[i - 1];
                continue;
            }

            // Signs are allowed so that "-1" reads as a number and is then refused as a date, not as text.
            if (!int.TryParse(sTime[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out parts[i]))
            {
                throw new FormatException($"Part {i} of a time stamp, '{sTime[i]}', is not a decimal integer.");
            }
        }

        return parts;
    }

    /// <summary>The moment the parts of a full stamp name, in local time.</summary>
    /// <exception cref="FormatException">The parts do not name a date and time.</exception>
    public static DateTime ToDateTime(string[] sTime)
    {
        var p = Parts(sTime, 6);
        try
        {
            return new DateTime(p[0], p[1], p[2], p[3], p[4], p[5], DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new FormatException($"'{string.Join(Separator, sTime)}' is not a date and time.", e);
        }
    }

    /// <summary>Reads a stored stamp; false when it names no date and time.</summary>
    public static bool TryRead(string stamp, out DateTime time)
    {
        try
        {
            time = ToDateTime(stamp.Split(Separator));
            return true;
        }
        catch (FormatException)
        {
            time = default;
            return false;
        }
    }

    private static string Join(params int[] parts) =>
        string.Join(Separator, parts.Select(static p => p.ToString(CultureInfo.InvariantCulture)));
}
