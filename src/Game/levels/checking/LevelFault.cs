namespace CorridorClash.Game.Levels.Checking;

/// <summary>
/// One broken rule of the level data: the file, the row it concerns (a map row index, or a catalogue row
/// counted from 1; null when the whole file is at fault), the rule's short name and what was found.
/// </summary>
public sealed record LevelFault(string File, int? Row, string Rule, string Detail)
{
    public override string ToString() =>
        Row is { } row ? $"{File}: row {row}: {Rule}: {Detail}" : $"{File}: {Rule}: {Detail}";
}
