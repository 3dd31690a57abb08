using System.Text.Json;

namespace CorridorClash.Services.Files;

/// <summary>
/// Reads the JSON files a person may edit (the settings, the server file, the activated values) the way the
/// preference file is read. A UTF-8 byte order mark in front is skipped: editors like to add one. A text that
/// cannot be decoded (a lone surrogate escape such as <c>"\ud800"</c>, bytes that are not UTF-8) is a fault of
/// the file, refused up front with its place like broken syntax, instead of an error thrown later from
/// whichever value the game happens to read first.
/// </summary>
internal static class JsonFileText
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary><paramref name="bytes"/> without a leading UTF-8 byte order mark.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;

    /// <summary>Parses a whole file whose every key and text can be read as a string.</summary>
    /// <exception cref="JsonException">The syntax is broken; the line and byte say where (counted from 0).</exception>
    /// <exception cref="UndecodableTextException">A key or text cannot be decoded; the line and byte say where.</exception>
    public static JsonDocument Parse(ReadOnlyMemory<byte> bytes, JsonDocumentOptions options = default)
    {
        var json = WithoutByteOrderMark(bytes);
        CheckTexts(json.Span, options);
        return JsonDocument.Parse(json, options);
    }

    private static void CheckTexts(ReadOnlySpan<byte> json, JsonDocumentOptions options)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions
        {
            AllowTrailingCommas = options.AllowTrailingCommas,
            CommentHandling = options.CommentHandling,
            MaxDepth = options.MaxDepth,
        });
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonTokenType.PropertyName or JsonTokenType.String))
            {
                continue;
            }

            try
            {
                _ = reader.GetString();
            }
            catch (InvalidOperationException)
            {
                var (line, column) = PlaceOf(json, reader.TokenStartIndex);
                throw new UndecodableTextException(line, column);
            }
        }
    }

    private static (long Line, long Column) PlaceOf(ReadOnlySpan<byte> json, long index)
    {
        var before = json[..(int)index];
        var lastBreak = before.LastIndexOf((byte)'\n');
        return (before.Count((byte)'\n'), index - lastBreak - 1);
    }
}
