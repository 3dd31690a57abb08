using CorridorClash.Engine.Json;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Reads the level files into their records with the engine's JSON reader (keys set the public fields of
/// exactly that name, unknown keys are ignored, missing ones keep their defaults, whole-number fields refuse
/// fractions), and turns its errors into the level loaders' own.
/// </summary>
internal static class LevelJson
{
    /// <summary>Reads <paramref name="json"/>, the text of the file at <paramref name="source"/>.</summary>
    /// <exception cref="LevelDataException">The text is not JSON or does not fit <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json, string source) where T : class
    {
        T? record;
        try
        {
            record = JsonRecords.FromJson<T>(json, source);
        }
        catch (JsonReadException e)
        {
            throw new LevelDataException(source, "not a readable " + typeof(T).Name + ": " + e.Message, e);
        }

        return record ?? throw new LevelDataException(source, $"the file holds null instead of a {typeof(T).Name} object");
    }
}
