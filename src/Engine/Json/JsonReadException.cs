using System.Text.Json;

namespace CorridorClash.Engine.Json;

/// <summary>A JSON document that does not fit the record it was read into; the message names where and why.</summary>
public sealed class JsonReadException : JsonException
{
    public JsonReadException(string message, string? path, long? lineNumber, long? bytePositionInLine, Exception? inner)
        : base(message, path, lineNumber, bytePositionInLine, inner)
    {
    }

    /// <summary>Name of the member the bad value was meant for ("init_power"), when the path ends in one.</summary>
    public string? Key => KeyOf(Path);

    internal static string? KeyOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$")
        {
            return null;
        }

        var dot = path.LastIndexOf('.');
        return dot < 0 ? null : path[(dot + 1)..];
    }
}
