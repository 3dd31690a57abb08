using System.Text.Json;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Storage.Files;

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
    public const int MaxFileBytes = 256 * 1024;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The values of the last run, or none when there is no readable file (one error line if unreadable).</summary>
    public static Dictionary<string, string> Load(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return values;
            }

            if (info.Length > MaxFileBytes)
            {
                Log.Error($"remote configuration: {FileName} is too large; starting without activated values");
                return values;
            }

            using var document = JsonDocument.Parse(RegularFile.Read(path, MaxFileBytes));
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
                                      or InvalidOperationException or InvalidDataException)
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
        // A fresh name, created only if nothing is there: a fixed temp name could be a link planted to make the
        // save write through it into another file.
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("format", Format);
                    writer.WriteStartObject("values");
                    foreach (var (key, value) in values)
                    {
                        writer.WriteString(key, value);
                    }

                    writer.WriteEndObject();
                    writer.WriteEndObject();
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"remote configuration: the activated values cannot be saved ({e.GetType().Name}); they "
                      + "apply to this run only");
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temp file harms nothing: no value is ever read from a ".tmp" name.
        }
    }
}
