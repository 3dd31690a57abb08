using System.Text.Json;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Services.Files;

namespace CorridorClash.Services.RemoteConfig;

/// <summary>
/// The activated remote values, kept between runs: <c>{ "format": 1, "values": { "key": "text" } }</c>.
/// Saved atomically (temp file in the same folder, flushed to disk, renamed over the old file), so a crash
/// leaves either the old set or the new one, never half of each.
/// </summary>
internal static class ActivatedValuesFile
{
    public const string FileName = "remote-config-active.json";
    public const int Format = 1;

    /// <summary>
    /// Room for everything a fetch can accept. Texts are saved escaped no more than JSON demands, so none
    /// takes more bytes here than it took in the server file; a number or true/false gains its two quotes,
    /// and every entry at most its line's indent, separators and line break.
    /// </summary>
    public const int MaxFileBytes = RemoteConfigFetchFile.MaxFileBytes
                                    + RemoteConfigFetchFile.MaxEntries * MinimalJsonText.MaxEntryOverheadBytes
                                    + 1024;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The values of the last run, or none when there is no readable file (one error line if unreadable).</summary>
    public static Dictionary<string, string> Load(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (RegularFile.ReadIfExists(path, MaxFileBytes) is not { } bytes)
            {
                return values;
            }

            using var document = JsonFileText.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version)
                || version != Format
                || !root.TryGetProperty("values", out var list) || list.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"remote configuration: {FileName} is not in the expected layout; starting without "
                          + "activated values");
                return values;
            }

            foreach (var entry in list.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                {
                    values[entry.Name] = entry.Value.GetString()!;
                }
                else
                {
                    // This file only ever holds texts: anything else was put there by hand or by damage.
                    Log.Error($"remote configuration: '{entry.Name}' in {FileName} holds {entry.Value.ValueKind.ToString().ToLowerInvariant()} "
                              + "instead of text; it was skipped");
                }
            }
        }
        catch (InvalidDataException)
        {
            Log.Error($"remote configuration: {FileName} is too large; starting without activated values");
            values.Clear();
        }
        catch (NotARegularFileException e)
        {
            Log.Error($"remote configuration: {FileName} cannot be read: {e.Message}; starting without activated values");
            values.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
                                      or InvalidOperationException)
        {
            Log.Error($"remote configuration: {FileName} cannot be read ({e.GetType().Name}); starting without "
                      + "activated values");
            values.Clear();
        }

        return values;
    }

    /// <summary>Replaces the file with <paramref name="values"/>; false (with an error line) when that failed.</summary>
    public static bool Save(string path, IReadOnlyDictionary<string, string> values)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            RegularFile.ReplaceAtomically(path, Encode(values));
            return true;
        }
        catch (NotARegularFileException e)
        {
            Log.Error($"remote configuration: the activated values cannot be saved: {e.Message}; they apply to this "
                      + "run only");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"remote configuration: the activated values cannot be saved ({e.GetType().Name}); they "
                      + "apply to this run only");
            return false;
        }
    }

    /// <summary>The file's bytes: one entry a line, each text escaped only where JSON demands it.</summary>
    internal static byte[] Encode(IReadOnlyDictionary<string, string> values)
    {
        var text = new MinimalJsonText();
        text.AppendRaw("{\n  \"format\": 1,\n  \"values\": {");
        var first = true;
        foreach (var (key, value) in values)
        {
            text.AppendRaw(first ? "\n    " : ",\n    ");
            first = false;
            text.AppendString(key);
            text.AppendRaw(": ");
            text.AppendString(value);
        }

        text.AppendRaw(first ? "}\n}\n" : "\n  }\n}\n");
        return text.ToArray();
    }
}
