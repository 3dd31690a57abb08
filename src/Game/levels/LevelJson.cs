using System.Text.Json;
using CorridorClash.Engine.Json;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Reads the level files into their records with the engine's JSON reader (keys set the public fields of
/// exactly that name, unknown keys are ignored, missing ones keep their defaults, whole-number fields refuse
/// fractions), and turns its errors into the level loaders' own. The level check parses the same text with
/// <see cref="Parse"/>, which the loaders pass first, so a file is valid JSON to both or to neither.
/// </summary>
internal static class LevelJson
{
    // The engine reader's syntax (comments and trailing commas allowed), and a key given twice in one object
    // refused: the record reader would keep the last value, the check the first, and a designer the one they saw.
    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The JSON document of <paramref name="json"/>, the text of the file at <paramref name="source"/>.</summary>
    /// <exception cref="LevelDataException">The text is not JSON, or an object holds a key twice.</exception>
    public static JsonDocument Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Syntax);
        }
        catch (JsonException e)
        {
            throw new LevelDataException(source, "not valid JSON: " + e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            throw new LevelDataException(source, "not valid JSON: a text is not valid Unicode (" + e.Message + ")", e);
        }

        try
        {
            // Texts are decoded only when read: a lone surrogate escape ("\ud800") would fail later, in whichever
            // reader got there first, so both readers meet it here.
            DecodeEveryText(document.RootElement);
            return document;
        }
        catch (InvalidOperationException e)
        {
            document.Dispose();
            throw new LevelDataException(source, "not valid JSON: a text is not valid Unicode (" + e.Message + ")", e);
        }
    }

    private static void DecodeEveryText(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                _ = element.GetString();
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    DecodeEveryText(item);
                }

                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    _ = member.Name;
                    DecodeEveryText(member.Value);
                }

                break;
        }
    }

    /// <summary>Reads <paramref name="json"/>, the text of the file at <paramref name="source"/>.</summary>
    /// <exception cref="LevelDataException">The text is not JSON or does not fit <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json, string source) where T : class
    {
        var what = "not a readable " + typeof(T).Name + ": ";
        try
        {
            Parse(json, source).Dispose();
        }
        catch (LevelDataException e)
        {
            throw new LevelDataException(source, what + e.Problem, e.InnerException);
        }

        T? record;
        try
        {
            record = JsonRecords.FromJson<T>(json, source);
        }
        catch (JsonReadException e)
        {
            throw new LevelDataException(source, what + e.Message, e);
        }

        return record ?? throw new LevelDataException(source, $"the file holds null instead of a {typeof(T).Name} object");
    }
}
