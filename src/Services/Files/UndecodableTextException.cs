using System.Text.Json;

namespace CorridorClash.Services.Files;

/// <summary>
/// A key or text of a JSON file cannot be decoded: a lone surrogate escape, or bytes that are not UTF-8. A
/// <see cref="JsonException"/>, so a reader that refuses broken syntax refuses this the same way.
/// </summary>
public sealed class UndecodableTextException : JsonException
{
    public UndecodableTextException(long lineNumber, long bytePositionInLine)
        : base("a text is not valid Unicode (a lone surrogate escape or bytes that are not UTF-8)", null, lineNumber,
            bytePositionInLine)
    {
    }
}
