using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Engine.Resources;

/// <summary>Resources as files under a content folder, by default the application's own directory.</summary>
public sealed class FileResourceProvider : ResourceProviderBase
{
    private string _root = "";

    public FileResourceProvider(string? root = null)
    {
        Root = root ?? AppContext.BaseDirectory;
    }

    /// <summary>The content folder; every resource path is taken relative to it.</summary>
    public string Root
    {
        get => _root;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
        }
    }

    protected override string Where => $"in the content folder '{_root}'";

    protected override bool Holds(string file) => File.Exists(ToFullPath(file));

    // The shipped data may be reached through links (a packaged install), so links are followed, but only to a
    // regular file: a link to a device or a named pipe is refused rather than read for ever or waited on.
    protected override byte[] Read(string file, int maxBytes) => RegularFile.Read(ToFullPath(file), maxBytes, followLinks: true);

    protected override byte[] ReadHead(string file, int count, out long length)
    {
        using var stream = RegularFile.OpenRead(ToFullPath(file), followLinks: true);
        length = stream.Length;
        var head = new byte[(int)Math.Min(count, length)];
        stream.ReadExactly(head);
        return head;
    }

    protected override IEnumerable<string> FilesIn(string folder)
    {
        var full = folder.Length == 0 ? _root : ToFullPath(folder);
        return Directory.Exists(full)
            ? Directory.EnumerateFiles(full).Select(f => Path.GetFileName(f))
            : [];
    }

    private string ToFullPath(string normalized)
    {
        var full = Path.GetFullPath(Path.Combine(_root, normalized));
        // Normalising already refused every way out; this guards against one we did not think of.
        var prefix = Path.EndsInDirectorySeparator(_root) ? _root : _root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The resource path '{normalized}' leads outside the content folder.");
        }

        return full;
    }
}
