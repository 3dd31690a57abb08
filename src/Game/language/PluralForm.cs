namespace CorridorClash.Game.Language;

/// <summary>The forms a counted word takes; a table gives "key.one", "key.few", "key.many" as its language needs.</summary>
public enum PluralForm
{
    One,
    Few,
    Many,
}
