using System.Globalization;

namespace CorridorClash.PrefsHammer;

/// <summary>
/// What the hammer writes in round n, in this order: the round counter, one of four slots, a note whose length
/// changes every round (so a torn write shows as a broken file, not as a plausible shorter one) and a half.
/// A checker can tell from any value which round gave it.
/// </summary>
public static class HammerValues
{
    public const string Counter = "Counter";
    public const string Note = "Note";
    public const string Half = "Half";
    public const int SlotCount = 4;

    public static string Slot(int round) => "Slot" + (round % SlotCount).ToString(CultureInfo.InvariantCulture);

    public static string NoteFor(int round) =>
        "round " + round.ToString(CultureInfo.InvariantCulture) + " " + new string('x', round * 37 % 1500);

    public static float HalfOf(int round) => round / 2f;

    /// <summary>The round that wrote <paramref name="note"/>, or -1 when no round ever wrote it.</summary>
    public static int RoundOfNote(string note)
    {
        var parts = note.Split(' ');
        return parts.Length == 3 && parts[0] == "round"
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var round)
               && NoteFor(round) == note
            ? round
            : -1;
    }
}
