using System.Text.Json;
using System.Text.Json.Serialization;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Reads the level files into their records: each object key sets the public field of exactly that name, keys
/// without a field are ignored, fields without a key keep their defaults, and an int field refuses fractions and
/// quoted numbers. Kept in one place so that the engine's reader can take its place.
/// </summary>
internal static class LevelJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>Reads <paramref name="json"/>, the text of the file at <paramref name="source"/>.</summary>
    /// <exception cref="LevelDataException">The text is not JSON or does not fit <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json, string source) where T : class
    {
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            throw new LevelDataException(source, "not a readable " + typeof(T).Name + ": " + e.Message, e);
        }

        return record ?? throw new LevelDataException(source, $"the file holds null instead of a {typeof(T).Name} object");
    }
}
