using CorridorClash.Game.App;

namespace CorridorClash.Game.Language;

/// <summary>
/// A language the game is translated into: the code it is stored under, the name of its string table
/// ("de" reads "UIPrefab/Strings/de.json") and its name as its own speakers write it, which is how the
/// language list shows it.
/// </summary>
public sealed record GameLanguage(LanguageCode Code, string Tag, string NativeName);
