/*
 * Lays JSON settings over an existing ServiceSettings object, changing it in place. ApplyFile
 * turns a file into bytes, Apply parses them whole, and ApplySection joins section and entry names
 * into a path whose rule checks and stores the value. Successive calls on one object therefore
 * stack: a later file wins where its value is valid, and a refused value leaves the earlier one
 * standing. Failures in reading, parsing or checking are logged instead of thrown, so loading goes
 * on.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Services.Files;

namespace CorridorClash.Services.Settings;

/// <summary>
/// Reads a settings file onto <see cref="ServiceSettings"/>: sections of settings, each known by its path.
/// Error lines name the file and the setting and say what was expected; they never quote a value, because
/// some values are keys.
/// </summary>
internal static class ServiceSettingsReader
{
    /// <summary>A settings file is a few hundred bytes; anything far larger is not one.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>
    /// Valid settings need two levels of objects. A value nested a little deeper still parses and
    /// is refused by its rule alone, but a fifth level is a parse error that discards the whole
    /// file.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 4,
    };

    /// <summary>
    /// Must stay above ByPath and Sections, which are built from it in textual order. A path needs
    /// a dot and must be unique, the ad rules included; otherwise building those two throws and the
    /// type cannot be used.
    /// </summary>
    private static readonly SettingRule[] Rules =
    [
        SettingRule.Text("flurry.apiKey", new Regex(@"^[A-Z0-9]{20}\z"), "must be 20 upper-case letters and digits",
            (s, v) => s.FlurryApiKey = v),
        SettingRule.Text("myTracker.trackerId", new Regex(@"^[0-9]{20}\z"), "must be 20 decimal digits",
            (s, v) => s.MyTrackerId = v),
        SettingRule.Choice<DependencyStatus>("firebase.dependencyCheck", (s, v) => s.DependencyCheck = v),
        SettingRule.Whole("firebase.dependencyCheckLatencyMs", 0, 10_000, (s, v) => s.DependencyCheckLatencyMs = v),
        SettingRule.FileName("remoteConfig.fetchFile", (s, v) => s.RemoteConfigFetchFile = v),
        SettingRule.Whole("remoteConfig.fetchLatencyMs", 0, 10_000, (s, v) => s.RemoteConfigFetchLatencyMs = v),
        SettingRule.Whole("remoteConfig.minimumFetchIntervalSeconds", 0, 7 * 86_400,
            (s, v) => s.RemoteConfigMinimumFetchIntervalSeconds = v),
        .. AdSettingRules.All,
    ];

    /// <summary>
    /// Ordinal comparison makes paths case-sensitive: "topon.appId" does not find "topOn.appId".
    /// </summary>
    private static readonly Dictionary<string, SettingRule> ByPath = Rules.ToDictionary(r => r.Path, StringComparer.Ordinal);

    /// <summary>
    /// The part before the first dot, so "topOn.appId" and "topOn.appKey" both give "topOn" and the
    /// set holds it once.
    /// </summary>
    private static readonly HashSet<string> Sections =
        Rules.Select(r => r.Path[..r.Path.IndexOf('.')]).ToHashSet(StringComparer.Ordinal);

    /// <summary>Applies the file at <paramref name="path"/>; a missing optional file is not an error.</summary>
    public static void ApplyFile(ServiceSettings settings, string path, string source, bool required)
    {
        byte[]? bytes;
        try
        {
            // Null means there is no file; going over the size limit arrives as
            // InvalidDataException.
            bytes = RegularFile.ReadIfExists(path, MaxFileBytes);
        }
        catch (InvalidDataException)
        {
            Log.Error($"{source} is larger than {MaxFileBytes} bytes and was ignored");
            return;
        }
        catch (NotARegularFileException e)
        {
            Log.Error($"{source} was ignored: {e.Message}");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{source} cannot be read ({e.GetType().Name}) and was ignored");
            return;
        }

        if (bytes is null)
        {
            // The flag decides whether absence is logged; the settings stay untouched either way.
            if (required)
            {
                Log.Error($"{source} is missing; the built-in placeholders are used");
            }

            return;
        }

        Apply(settings, bytes, source);
    }

    /// <summary>Applies every valid setting in <paramref name="json"/>; the rest keep their values.</summary>
    public static void Apply(ServiceSettings settings, string json, string source) =>
        Apply(settings, Encoding.UTF8.GetBytes(json), source);

    /// <inheritdoc cref="Apply(ServiceSettings, string, string)"/>
    public static void Apply(ServiceSettings settings, byte[] json, string source)
    {
        JsonDocument document;
        try
        {
            // Parsing finishes before any setting is stored, so a syntax error on the last line
            // leaves all values as they were.
            document = JsonFileText.Parse(json, Options);
        }
        catch (JsonException e)
        {
            // The parser's own message may quote the text around the fault, which may be a key: place only.
            var what = e is UndecodableTextException ? "holds a text that is not valid Unicode" : "is not valid JSON";
            Log.Error($"{source} {what} (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}) and was ignored");
            return;
        }

        // The elements read from the document are views into it, so the rules must run before it
        // is disposed.
        using (document)
        {
            // A bare array or number is valid JSON, but EnumerateObject would throw on it.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{source}: the top level must be an object of sections; the file was ignored");
                return;
            }

            foreach (var section in document.RootElement.EnumerateObject())
            {
                ApplySection(settings, section, source);
            }
        }
    }

    private static void ApplySection(ServiceSettings settings, JsonProperty section, string source)
    {
        // Checked before the entries, so a misspelt section gives one error line, not one for
        // every setting inside it.
        if (!Sections.Contains(section.Name))
        {
            Log.Error($"{source}: unknown section '{section.Name}' was ignored");
            return;
        }

        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"{source}: section '{section.Name}' must be an object; it was ignored");
            return;
        }

        foreach (var entry in section.Value.EnumerateObject())
        {
            var path = section.Name + "." + entry.Name;
            // An unknown or refused entry does not stop the loop; the settings after it are still
            // applied.
            if (!ByPath.TryGetValue(path, out var rule))
            {
                Log.Error($"{source}: unknown setting '{path}' was ignored");
            }
            else if (!rule.TryApply(entry.Value, settings))
            {
                // The kept value may be a built-in one or one stored by an earlier file. For a
                // fill rate of 101 the line reads: 'adStandIn.fillRatePercent' must be a whole
                // number from 0 to 100.
                Log.Error($"{source}: '{path}' {rule.Expectation}; the value it had is kept");
            }
        }
    }
}
