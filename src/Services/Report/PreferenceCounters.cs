using System.Text.Json;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Services.Files;

namespace CorridorClash.Services.Report;

/// <summary>
/// Reads the analytics counters ("FlurryEvent_..." keys) straight from the preference file, without opening
/// the store: a report must not move or rewrite the player's file, whatever state it is in.
/// </summary>
internal static class PreferenceCounters
{
    public const string Prefix = "FlurryEvent_";
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The counters by key in key order, or null with <paramref name="problem"/> saying why there are none.</summary>
    public static IReadOnlyList<(string Key, string Value)>? Read(string path, out string problem)
    {
        problem = "";
        try
        {
            if (RegularFile.ReadIfExists(path, MaxFileBytes) is not { } bytes)
            {
                problem = "no preference file yet";
                return null;
            }

            using var document = JsonFileText.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("values", out var values)
                || values.ValueKind != JsonValueKind.Object)
            {
                problem = "the preference file is not in the expected layout";
                return null;
            }

            return values.EnumerateObject()
                .Where(p => p.Name.StartsWith(Prefix, StringComparison.Ordinal))
                .Select(p => (p.Name, ValueText(p.Value)))
                .OrderBy(p => p.Name, StringComparer.Ordinal)
                .ToList();
        }
        catch (InvalidDataException)
        {
            problem = "the preference file is too large to be one";
            return null;
        }
        catch (NotARegularFileException e)
        {
            problem = $"the preference file is {e.Kind.Describe()}, not a regular file; it was left alone";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = $"the preference file cannot be read ({e.GetType().Name})";
            return null;
        }
    }

    // Each value is stored as { "type": ..., "value": ... }.
    private static string ValueText(JsonElement entry) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("value", out var value)
            ? value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText()
            : "?";
}
