/*
 * Turns the local server file into a dictionary of texts for a fetch. Read loads the bytes under a
 * size limit, parses them and hands the root object to ReadEntries, which filters entry by entry
 * and gets each text from TextOf. A problem with the file as a whole ends in
 * RemoteConfigFetchException, which the fetch turns into its Failure status; a bad entry costs
 * only itself and an error line. No state is kept between calls.
 */
using System.Text.Json;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Services.Files;

namespace CorridorClash.Services.RemoteConfig;

/// <summary>
/// The file that stands in for the server: one JSON object of keys and values, for example
/// <c>{ "cfg_ads_pop_intervalTime": 45, "cfg_ads_pop_enable": "0" }</c>. Numbers keep their text as written
/// ("1.5" stays "1.5", so the game can refuse it), strings their content, booleans read "true" or "false".
/// Other values (objects, arrays, null) and over-long keys or texts are skipped with an error line each.
/// </summary>
internal static class RemoteConfigFetchFile
{
    /// <summary>
    /// ActivatedValuesFile derives its own size limit from this and MaxEntries, so raising either
    /// also raises what the saved file may hold.
    /// </summary>
    public const int MaxFileBytes = 256 * 1024;
    public const int MaxEntries = 1024;
    public const int MaxKeyLength = 256;
    public const int MaxValueLength = 4096;

    /// <summary>
    /// The root object is level one, so a value may nest three levels more and is then merely
    /// skipped by TextOf; one level deeper, as in {"a":[[[[1]]]]}, fails the parse and with it the
    /// whole fetch.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 4 };

    /// <exception cref="RemoteConfigFetchException">The file is missing, too large or not a JSON object.</exception>
    public static Dictionary<string, string> Read(string path)
    {
        var name = Path.GetFileName(path);
        byte[]? bytes;
        try
        {
            bytes = RegularFile.ReadIfExists(path, MaxFileBytes);
        }
        catch (InvalidDataException)
        {
            throw new RemoteConfigFetchException($"the server file {name} is larger than {MaxFileBytes} bytes");
        }
        catch (NotARegularFileException e)
        {
            throw new RemoteConfigFetchException($"the server file {name} is {e.Kind.Describe()}, not a regular file", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RemoteConfigFetchException($"the server file {name} cannot be read", e);
        }

        if (bytes is null)
        {
            // The flag makes the fetch log this as information instead of an error.
            throw new RemoteConfigFetchException($"the server file {name} is missing", serverFileMissing: true);
        }

        JsonDocument document;
        try
        {
            document = JsonFileText.Parse(bytes, Options);
        }
        catch (JsonException e)
        {
            var what = e is UndecodableTextException ? "holds a text that is not valid Unicode" : "is not valid JSON";
            throw new RemoteConfigFetchException(
                $"the server file {name} {what} (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})", e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new RemoteConfigFetchException($"the server file {name} must hold one object of keys and values");
            }

            // The elements are valid only until the document is disposed, so the entries become
            // strings inside the using block.
            return ReadEntries(document.RootElement, name);
        }
    }

    private static Dictionary<string, string> ReadEntries(JsonElement root, string name)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in root.EnumerateObject())
        {
            // Counts accepted keys only; skipped entries use up no room.
            if (values.Count == MaxEntries)
            {
                Log.Error($"remote configuration: {name} holds more than {MaxEntries} keys; the rest were skipped");
                break;
            }

            if (entry.Name.Length is 0 or > MaxKeyLength)
            {
                Log.Error($"remote configuration: {name} has an empty or over-long key; it was skipped");
                continue;
            }

            if (TextOf(entry.Value) is not { Length: <= MaxValueLength } text)
            {
                Log.Error($"remote configuration: '{entry.Name}' in {name} is not a number, text or true/false "
                          + "of reasonable length; it was skipped");
                continue;
            }

            // A repeated key overwrites the earlier text, so the last usable one wins.
            values[entry.Name] = text;
        }

        return values;
    }

    private static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };
}
