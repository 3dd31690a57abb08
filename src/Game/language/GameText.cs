using System.Globalization;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;

namespace CorridorClash.Game.Language;

/// <summary>
/// The texts the player reads, in the language being played. Each language has one string table beside the
/// panel templates ("UIPrefab/Strings/de.json"); a key the table lacks shows the English text, and is logged
/// once. A table that is missing or broken is logged with its file, and the game goes on in English.
/// <para>
/// The language is the one saved in the <c>GameLanguage</c> preference; before the player has chosen one it
/// follows the system's locale, and English when the locale names none the game has.
/// </para>
/// </summary>
public sealed class GameText
{
    /// <summary>Resource folder of the string tables.</summary>
    public const string Folder = "UIPrefab/Strings/";

    private static readonly Singleton<GameText> Slot = new(nameof(GameText));

    private readonly IResourceProvider? _resources;
    private readonly StringTable _english;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private StringTable _table;

    // A table that could not be read has been reported whole; its keys are not reported one by one.
    private bool _tableUnread;

    private GameText(IResourceProvider? resources, GameLanguage language)
    {
        _resources = resources;
        _english = Read(GameLanguages.English);
        Language = GameLanguages.English;
        _table = _english;
        if (language != GameLanguages.English)
        {
            _table = Read(language);
            Language = language;
        }
    }

    /// <summary>The running world's texts, read on first use in the language it starts with.</summary>
    public static GameText Current => Slot.GetOrCreate(Start);

    /// <summary>The running world's texts if it has read them; null otherwise.</summary>
    public static GameText? In(World world) => Slot.In(world);

    /// <summary>Goes up with every change of language.</summary>
    public int Version { get; private set; }

    /// <summary>The language being played.</summary>
    public GameLanguage Language { get; private set; }

    /// <summary>Raised after the language changed, so that what is on screen can be written again.</summary>
    public event Action? Changed;

    /// <summary>The text under <paramref name="key"/>; the English one when this language has none, the key itself when no table has it.</summary>
    public string Get(string key)
    {
        if (_table.TryGet(key, out var text))
        {
            return text;
        }

        var found = _english.TryGet(key, out text);
        if ((!found || !_tableUnread) && _reported.Add(key))
        {
            Log.Error(found
                ? $"The string table '{FileOf(Language)}' has no text for '{key}'; the English one is shown."
                : $"No string table has a text for '{key}'; the key itself is shown.");
        }

        return found ? text : key;
    }

    /// <summary>The text under <paramref name="key"/> in this language or English, without a log line when neither has it.</summary>
    public bool TryGet(string key, out string text) => _table.TryGet(key, out text) || _english.TryGet(key, out text);

    /// <summary>The text under <paramref name="key"/> with the numbers put in for "{0}", "{1}"...</summary>
    public string Format(string key, params int[] numbers)
    {
        var pattern = Get(key);
        var args = new object[numbers.Length];
        for (var i = 0; i < numbers.Length; i++)
        {
            args[i] = numbers[i].ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            if (_reported.Add("format:" + key))
            {
                Log.Error($"The text for '{key}' in '{FileOf(Language)}' is no valid pattern for {numbers.Length} number(s): \"{pattern}\".");
            }

            return string.Join(" ", args);
        }
    }

    /// <summary>
    /// The counted text for <paramref name="n"/>: "key.one", "key.few" or "key.many", as the language's plural
    /// rule picks, with <paramref name="n"/> put in for "{0}".
    /// </summary>
    public string Count(string key, int n) => Format(key + "." + PluralRules.Suffix(PluralRules.Of(Language.Code, n)), n);

    /// <summary>Plays <paramref name="language"/> from now on, for this run, and tells everything on screen.</summary>
    public void Use(GameLanguage language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (language == GameLanguages.English)
        {
            _table = _english;
            _tableUnread = false;
        }
        else
        {
            _table = Read(language);
        }

        Language = language;
        Version++;
        _reported.Clear();
        Changed?.Invoke();
    }

    /// <summary>The player's choice: plays <paramref name="language"/> at once and saves it.</summary>
    public void Choose(GameLanguage language)
    {
        Use(language);
        PlayerPrefsManager.Instance().GameLanguage = (int)language.Code;
    }

    /// <summary>The resource path of <paramref name="language"/>'s table.</summary>
    public static string PathOf(GameLanguage language) => Folder + language.Tag;

    /// <summary>
    /// The language a world starts in: the run's language if the host names one the game has, else the saved
    /// choice, else the system locale's language, else English.
    /// </summary>
    public static GameLanguage StartLanguage(LanguageSettings settings, IPreferenceStore? preferences)
    {
        if (settings.RunLanguage is { } tag)
        {
            if (GameLanguages.FindTag(tag) is { } asked)
            {
                return asked;
            }

            Log.Error($"The game has no language '{tag}'; it plays in the saved or the system's language.");
        }

        // A value no real code uses tells "never chosen" from any stored code.
        const int NotStored = int.MinValue;
        var stored = preferences?.GetInt(PreferenceKeys.GameLanguage, NotStored) ?? NotStored;
        if (stored != NotStored)
        {
            if (GameLanguages.Find(stored) is { } saved)
            {
                return saved;
            }

            Log.Error($"The saved language {stored} is not one the game has; it plays in English (the saved value is kept).");
            return GameLanguages.English;
        }

        return SystemLocale.Language(settings.Environment) ?? GameLanguages.English;
    }

    private static GameText Start()
    {
        var services = World.Current!.Services;
        var settings = services.Find<LanguageSettings>() ?? LanguageSettings.OfProcess;
        var language = StartLanguage(settings, services.Find<IPreferenceStore>());
        return new GameText(services.Find<IResourceProvider>(), language);
    }

    private static string FileOf(GameLanguage language) => PathOf(language) + ".json";

    private StringTable Read(GameLanguage language)
    {
        var table = TryRead(language);
        _tableUnread = table is null;
        return table ?? StringTable.Empty;
    }

    private StringTable? TryRead(GameLanguage language)
    {
        var file = FileOf(language);
        var fallback = language == GameLanguages.English ? "its texts show their keys" : "the game goes on in English";
        if (_resources is null)
        {
            Log.Error($"The string table '{file}' cannot be read: no resources are wired into the world; {fallback}.");
            return null;
        }

        if (!_resources.TryLoadText(PathOf(language), out var json, out var error))
        {
            Log.Error($"The string table '{file}' cannot be read ({error}); {fallback}.");
            return null;
        }

        var table = StringTable.Parse(json, out var fault);
        if (table is null)
        {
            Log.Error($"The string table '{file}' is broken: {fault}; {fallback}.");
            return null;
        }

        return table;
    }
}
