using System.Diagnostics.CodeAnalysis;

namespace CorridorClash.Engine.Resources;

/// <summary>
/// The game's packed resources, addressed by paths relative to a content root ("Data/LevelInfo",
/// "UIPrefab\UIStart", "Music"). "\" and "/" both separate folders; a path without an extension finds the file
/// with a known one (see <see cref="ResourcePath.KnownExtensions"/>). A missing resource is an answer, not an
/// exception; a path that would leave the content root throws <see cref="ArgumentException"/>.
/// Implementations are safe to call from a loading thread.
/// </summary>
public interface IResourceProvider
{
    /// <summary>Reads a resource's bytes, or says in <paramref name="error"/> why it could not.</summary>
    bool TryLoadBytes(string path, [NotNullWhen(true)] out byte[]? bytes, out string error);

    /// <summary>
    /// As <see cref="TryLoadBytes(string, out byte[], out string)"/>, refusing a resource of more than
    /// <paramref name="maxBytes"/> bytes. A store that can stop reading at the limit does so.
    /// </summary>
    bool TryLoadBytes(string path, int maxBytes, [NotNullWhen(true)] out byte[]? bytes, out string error)
    {
        if (!TryLoadBytes(path, out bytes, out error))
        {
            return false;
        }

        if (bytes.Length <= maxBytes)
        {
            return true;
        }

        error = $"Resource '{path}' holds {bytes.Length} bytes, more than the {maxBytes} it may hold.";
        bytes = null;
        return false;
    }

    /// <summary>
    /// The first <paramref name="count"/> bytes of a resource (all of it when it is shorter) and its whole length,
    /// for a file that only needs its header read until it is used. A store that can stop reading early does so.
    /// </summary>
    bool TryLoadHead(string path, int count, [NotNullWhen(true)] out byte[]? head, out long length, out string error)
    {
        if (!TryLoadBytes(path, out var bytes, out error))
        {
            head = null;
            length = 0;
            return false;
        }

        head = bytes.Length <= count ? bytes : bytes[..count];
        length = bytes.Length;
        return true;
    }

    /// <summary>
    /// Reads a resource as UTF-8 text (a leading byte-order mark is dropped); text in any other encoding is
    /// refused with the reason (see <see cref="Utf8Text"/>).
    /// </summary>
    bool TryLoadText(string path, [NotNullWhen(true)] out string? text, out string error);

    bool Exists(string path);

    /// <summary>
    /// Names, without extension, of the resources directly inside <paramref name="folder"/>, in ordinal order;
    /// only files with <paramref name="extension"/> (".wav") when one is given, else those with a known extension.
    /// A missing folder lists nothing.
    /// </summary>
    IReadOnlyList<string> List(string folder, string? extension = null);
}
