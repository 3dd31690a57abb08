namespace CorridorClash.Game.App;

/// <summary>
/// Integer codes of languages, as stored in the <c>GameLanguage</c> preference. The numbers are the Windows
/// primary language identifiers (LANG_ENGLISH is 9, LANG_GERMAN 7, ...), a published table that means the same
/// on every platform; a language without its own member here still gets its identifier from
/// <see cref="LanguageCodes.Of"/>. <see cref="Unknown"/> is the neutral identifier 0.
/// </summary>
public enum LanguageCode
{
    Unknown = 0,
    Arabic = 1,
    Chinese = 4,
    German = 7,
    English = 9,
    Spanish = 10,
    French = 12,
    Italian = 16,
    Japanese = 17,
    Korean = 18,
    Dutch = 19,
    Polish = 21,
    Portuguese = 22,
    Russian = 25,
    Thai = 30,
    Turkish = 31,
    Indonesian = 33,
    Ukrainian = 34,
    Vietnamese = 42,
    Hindi = 57,
}
