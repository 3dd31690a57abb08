using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Engine.Storage;

/// <summary>
/// The file operations the preference store makes, one method each, so tests can make any of them fail the
/// way a full disk or a pulled plug would.
/// </summary>
internal class PreferenceFiles
{
    /// <summary>The file's bytes, or null when there is no such file (or no such folder).</summary>
    /// <exception cref="InvalidDataException">The file is larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="NotARegularFileException">A link, pipe, device or folder is there.</exception>
    public virtual byte[]? ReadIfExists(string path, int maxBytes) => RegularFile.ReadIfExists(path, maxBytes);

    /// <summary>What is at <paramref name="path"/>, a link itself rather than what it points at.</summary>
    public virtual FileKind KindAt(string path) => RegularFile.KindAt(path);

    /// <summary>The temp files earlier saves left beside <paramref name="path"/> when they were cut short.</summary>
    public virtual IEnumerable<string> LeftoverTempFiles(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (folder is null || !Directory.Exists(folder))
        {
            return [];
        }

        // Both the fixed name of older versions and the fresh names of this one.
        return Directory.EnumerateFiles(folder, Path.GetFileName(path) + "*.tmp");
    }

    public virtual bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>
    /// Creates <paramref name="path"/>, which must not exist yet, writes the bytes and waits until they are on disk.
    /// Created only if absent, so a link, pipe or file planted at the name is never written through.
    /// </summary>
    public virtual void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        // No buffer of our own: the content arrives whole.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    public virtual void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, which must not exist.</summary>
    public virtual void MoveAside(string source, string destination) => File.Move(source, destination, overwrite: false);

    public virtual void DeleteIfPresent(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temp file left behind does no harm: no reader takes a ".tmp" name, and the next start removes it.
        }
    }
}
