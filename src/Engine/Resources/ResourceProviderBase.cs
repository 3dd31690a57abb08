using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace CorridorClash.Engine.Resources;

/// <summary>
/// The path rules every provider shares: normalising, trying the known extensions, listing. A store only says
/// which normalised file names it holds and how to read one.
/// </summary>
public abstract class ResourceProviderBase : IResourceProvider
{
    public bool TryLoadBytes(string path, [NotNullWhen(true)] out byte[]? bytes, out string error)
    {
        bytes = null;
        var normalized = ResourcePath.Normalize(path);
        var file = Resolve(normalized);
        if (file is null)
        {
            error = normalized.Length == 0
                ? "An empty resource path names no resource."
                : $"Resource '{normalized}' was not found {Where} (tried the name as given and with "
                  + string.Join(", ", ResourcePath.KnownExtensions) + ").";
            return false;
        }

        try
        {
            bytes = Read(file);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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

        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        text = Encoding.UTF8.GetString(span);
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

    protected abstract byte[] Read(string file);

    /// <summary>File names (with extension, without folder) directly inside a normalised folder.</summary>
    protected abstract IEnumerable<string> FilesIn(string folder);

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
