namespace CorridorClash.Engine.Storage;

/// <summary>
/// The file operations the preference store makes, one method each, so tests can make any of them fail the
/// way a full disk or a pulled plug would.
/// </summary>
internal class PreferenceFiles
{
    /// <summary>The file's bytes, or null when there is no such file (or no such folder).</summary>
    /// <exception cref="InvalidDataException">The file is larger than <paramref name="maxBytes"/>.</exception>
    public virtual byte[]? ReadIfExists(string path, long maxBytes)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                throw new InvalidDataException($"it is {stream.Length} bytes long, more than {maxBytes}");
            }

            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public virtual bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Creates or truncates <paramref name="path"/>, writes the bytes and waits until they are on disk.</summary>
    public virtual void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        // No buffer of our own: the content arrives whole. FileShare.None also keeps a second copy of the game
        // from writing the same temp file at the same time.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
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
            // A temp file left behind does no harm: the next save truncates it.
        }
    }
}
