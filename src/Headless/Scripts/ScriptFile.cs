using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Headless.Scripts;

/// <summary>
/// Reads the script named on the command line. A script is a few lines of text, so anything past
/// <see cref="MaxBytes"/> is refused before it fills the memory (<c>/dev/zero</c>), and only a regular file is
/// read: a named pipe would keep the run waiting for a writer. A link is followed, since the person who typed the
/// path chose it, but only to a regular file.
/// </summary>
public static class ScriptFile
{
    /// <summary>The largest script read: 1 MiB, thousands of times the longest script anyone writes by hand.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The text of the script at <paramref name="path"/>.</summary>
    /// <exception cref="IOException">It is missing, is not a regular file, or cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is longer than <see cref="MaxBytes"/>, or not UTF-8 text.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static string Read(string path) => Decode(RegularFile.Read(path, MaxBytes, followLinks: true));

    /// <summary>The script text in <paramref name="bytes"/>: UTF-8, with or without a byte order mark.</summary>
    /// <exception cref="InvalidDataException">The bytes are not UTF-8 text.</exception>
    public static string Decode(ReadOnlySpan<byte> bytes) =>
        Utf8Text.TryDecode(bytes, out var text, out var problem) ? text : throw new InvalidDataException(problem);
}
