using System.Diagnostics.CodeAnalysis;

namespace CorridorClash.Engine.Resources;

/// <summary>
/// The path rules every provider shares: normalising, trying the known extensions, listing. A store only says
/// which normalised file names it holds and how to read one.
/// </summary>
public abstract class ResourceProviderBase : IResourceProvider
{
    /// <summary>
    /// The most a resource may hold when no smaller limit is asked for: far above any packed file (the largest
    /// sound is a few hundred kilobytes), and low enough that a huge file in the content folder cannot use up
    /// the memory.
    /// </summary>
    public const int DefaultMaxBytes = 64 << 20;

    public bool TryLoadBytes(string path, [NotNullWhen(true)] out byte[]? bytes, out string error) =>
        TryLoadBytes(path, DefaultMaxBytes, out bytes, out error);

    public bool TryLoadBytes(string path, int maxBytes, [NotNullWhen(true)] out byte[]? bytes, out string error)
    {
        bytes = null;
        if (!TryResolve(path, out var file, out error))
        {
            return false;
        }

        try
        {
            bytes = Read(file, maxBytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = $"Resource '{file}' {Where} could not be read: {e.Message}";
            return false;
        }
    }

    public bool TryLoadHead(string path, int count, [NotNullWhen(true)] out byte[]? head, out long length, out string error)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        head = null;
        length = 0;
        if (!TryResolve(path, out var file, out error))
        {
            return false;
        }

        try
        {
            head = ReadHead(file, count, out length);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = $"Resource '{file}' {Where} could not be read: {e.Message}";
            return false;
        }
    }

    public bool TryLoadText(string path, [NotNullWhen(true)] out string? text, out string error)
    {
        if (!TryLoadBytes(path, out var bytes, out error))
        {
            text = null;
            return false;
        }

        if (!Utf8Text.TryDecode(bytes, out text, out var problem))
        {
            var normalized = ResourcePath.Normalize(path);
            error = $"Resource '{Resolve(normalized) ?? normalized}' {Where} cannot be read as text: {problem}.";
            return false;
        }

        return true;
    }

    public bool Exists(string path)
    {
        var normalized = ResourcePath.Normalize(path);
        return normalized.Length > 0 && Resolve(normalized) is not null;
    }

    public IReadOnlyList<string> List(string folder, string? extension = null)
    {
        var normalized = ResourcePath.Normalize(folder);
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in FilesIn(normalized))
        {
            var ext = Path.GetExtension(file);
            var wanted = extension is null
                ? ResourcePath.KnownExtensions.Contains(ext)
                : string.Equals(ext, extension, StringComparison.Ordinal);
            if (wanted)
            {
                names.Add(Path.GetFileNameWithoutExtension(file));
            }
        }

        return names.ToArray();
    }

    /// <summary>Says where resources are looked for, for messages ("in the content folder ...").</summary>
    protected abstract string Where { get; }

    /// <summary>True when the store holds exactly this normalised file name.</summary>
    protected abstract bool Holds(string file);

    /// <summary>The bytes of the normalised file name <paramref name="file"/>.</summary>
    /// <exception cref="InvalidDataException">It holds more than <paramref name="maxBytes"/> bytes.</exception>
    protected abstract byte[] Read(string file, int maxBytes);

    /// <summary>
    /// The first <paramref name="count"/> bytes of <paramref name="file"/> and its whole length; a store that can
    /// read part of a file overrides this, the rest read it whole.
    /// </summary>
    protected virtual byte[] ReadHead(string file, int count, out long length)
    {
        var bytes = Read(file, DefaultMaxBytes);
        length = bytes.Length;
        return bytes.Length <= count ? bytes : bytes[..count];
    }

    /// <summary>File names (with extension, without folder) directly inside a normalised folder.</summary>
    protected abstract IEnumerable<string> FilesIn(string folder);

    private bool TryResolve(string path, [NotNullWhen(true)] out string? file, out string error)
    {
        var normalized = ResourcePath.Normalize(path);
        file = Resolve(normalized);
        if (file is not null)
        {
            error = "";
            return true;
        }

        error = normalized.Length == 0
            ? "An empty resource path names no resource."
            : $"Resource '{normalized}' was not found {Where} (tried the name as given and with "
              + string.Join(", ", ResourcePath.KnownExtensions) + ").";
        return false;
    }

    private string? Resolve(string normalized)
    {
        if (normalized.Length == 0)
        {
            return null;
        }

        if (Holds(normalized))
        {
            return normalized;
        }

        foreach (var ext in ResourcePath.KnownExtensions)
        {
            if (Holds(normalized + ext))
            {
                return normalized + ext;
            }
        }

        return null;
    }
}
