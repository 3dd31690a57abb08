namespace CorridorClash.Engine.Storage;

/// <summary>The type a stored preference value has; it is kept with the value so a reopen gives it back.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
