using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Unicode;

namespace CorridorClash.Engine.Resources;

/// <summary>
/// The one way resource text is decoded: UTF-8, with or without a leading byte order mark. Anything else is
/// refused with what it looks like, instead of being read as something that merely resembles the file (a UTF-16
/// file decoded as UTF-8 reads as text with a NUL after every letter; invalid bytes would turn into U+FFFD).
/// </summary>
public static class Utf8Text
{
    /// <summary>The text of <paramref name="bytes"/>, or false with <paramref name="problem"/> saying why there is none.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out string? text, out string problem)
    {
        text = null;
        if (OtherEncoding(bytes) is { } other)
        {
            problem = $"it is {other} text (it starts with that byte order mark); save it as UTF-8";
            return false;
        }

        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        }

        var nul = bytes.IndexOf((byte)0);
        if (nul >= 0)
        {
            problem = $"it holds a NUL byte at byte {nul + 1}, which no text file has (is it UTF-16?); save it as UTF-8";
            return false;
        }

        var chars = new char[bytes.Length];
        var status = Utf8.ToUtf16(bytes, chars, out var read, out var written, replaceInvalidSequences: false);
        if (status != OperationStatus.Done)
        {
            problem = $"it is not UTF-8 text: the bytes from byte {read + 1} on (0x{bytes[read]:X2}) are no UTF-8 character";
            return false;
        }

        text = new string(chars, 0, written);
        problem = "";
        return true;
    }

    // UTF-32 first: its little-endian mark starts with the UTF-16 one.
    private static string? OtherEncoding(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE, 0x00, 0x00]) || bytes.StartsWith((ReadOnlySpan<byte>)[0x00, 0x00, 0xFE, 0xFF])
            ? "UTF-32"
            : bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || bytes.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF])
                ? "UTF-16"
                : null;
}
