using System.Buffers;
using System.Globalization;
using System.Text;

namespace CorridorClash.Services.Files;

/// <summary>
/// Writes JSON texts escaped only where JSON demands it (quote, backslash, control characters), everything
/// else as plain UTF-8. The usual writers escape far more ('&lt;', every character outside the basic plane,
/// private-use ones) up to six bytes for one, so a text could come out several times larger than it came in.
/// For files only the game reads back; the texts are whole Unicode, as every text read through
/// <see cref="JsonFileText"/> is.
/// </summary>
internal sealed class MinimalJsonText
{
    /// <summary>
    /// What one "key": "value" entry may add over the same entry written as compactly as possible: quotes around
    /// a number or true/false (2), and the indent, the ": ", the comma and the line break (8).
    /// </summary>
    public const int MaxEntryOverheadBytes = 10;

    private readonly ArrayBufferWriter<byte> _bytes = new(1024);

    public void AppendRaw(string ascii) => Write(ascii);

    public void AppendString(string text)
    {
        Write("\"");
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var escape = text[i] switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\b' => "\\b",
                '\f' => "\\f",
                < ' ' => "\\u" + ((int)text[i]).ToString("x4", CultureInfo.InvariantCulture),
                _ => null,
            };
            if (escape is null)
            {
                continue;
            }

            Write(text.AsSpan(start, i - start));
            Write(escape);
            start = i + 1;
        }

        Write(text.AsSpan(start));
        Write("\"");
    }

    public byte[] ToArray() => _bytes.WrittenSpan.ToArray();

    private void Write(ReadOnlySpan<char> text)
    {
        var span = _bytes.GetSpan(Encoding.UTF8.GetMaxByteCount(text.Length));
        _bytes.Advance(Encoding.UTF8.GetBytes(text, span));
    }
}
