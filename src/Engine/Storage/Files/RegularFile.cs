using Microsoft.Win32.SafeHandles;

namespace CorridorClash.Engine.Storage.Files;

/// <summary>
/// The one way the game opens a file that anyone but the game could have put there (the data folder, a file
/// named on the command line). Only a regular file is ever opened: a link, named pipe, device or folder in its
/// place is refused with <see cref="NotARegularFileException"/> instead of being followed, read for ever, or
/// blocked on. Reads stop at a limit whatever size the file claims.
/// <para>
/// On Linux the checks are made on the opened file itself, so nothing can be swapped in between check and use.
/// Elsewhere the path is examined first with what .NET offers (links and folders are seen; a named pipe is not).
/// </para>
/// </summary>
public static class RegularFile
{
    /// <summary>What is at <paramref name="path"/>; a link is reported as a link, not followed.</summary>
    public static FileKind KindAt(string path)
    {
        if (LinuxFileCalls.Available)
        {
            return LinuxFileCalls.KindAt(path);
        }

        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return FileKind.Link;
        }

        return Directory.Exists(path) ? FileKind.Folder : info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>Opens <paramref name="path"/> for reading.</summary>
    /// <param name="followLinks">
    /// True for a file the person at the command line named (a link there is theirs, and leads to a regular file
    /// or is refused); false for the game's own files, where a link is refused.
    /// </param>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="NotARegularFileException">Something other than a regular file is there.</exception>
    public static FileStream OpenRead(string path, bool followLinks = false) =>
        Open(path, FileAccess.Read, create: false, followLinks);

    /// <summary>
    /// Opens the game's own <paramref name="path"/> for writing (and reading, with <paramref name="access"/>),
    /// creating it when missing. The content is kept: the caller truncates or seeks as it needs.
    /// </summary>
    public static FileStream OpenWrite(string path, FileAccess access = FileAccess.Write) =>
        Open(path, access, create: true, followLinks: false);

    /// <summary>
    /// Opens <paramref name="path"/> for writing from scratch, where a person named the file on the command line:
    /// links on the way are followed, but only to a regular file (or to nothing, which is created).
    /// </summary>
    public static FileStream CreateNamed(string path)
    {
        var stream = Open(path, FileAccess.Write, create: true, followLinks: true);
        stream.SetLength(0);
        return stream;
    }

    /// <summary>The bytes of <paramref name="path"/>, at most <paramref name="maxBytes"/> of them.</summary>
    /// <exception cref="InvalidDataException">The file holds more than <paramref name="maxBytes"/> bytes.</exception>
    public static byte[] Read(string path, int maxBytes, bool followLinks = false)
    {
        using var stream = OpenRead(path, followLinks);
        return ReadAtMost(stream, maxBytes);
    }

    /// <summary>As <see cref="Read"/>, or null when there is no such file (nor folder on the way).</summary>
    public static byte[]? ReadIfExists(string path, int maxBytes, bool followLinks = false)
    {
        // Looked at first: a fresh data folder has none of its files, and that is no reason for an exception.
        if (KindAt(path) == FileKind.Missing)
        {
            return null;
        }

        try
        {
            return Read(path, maxBytes, followLinks);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Replaces the game's own <paramref name="path"/> with <paramref name="content"/> in one step: written to a
    /// fresh temp name beside it (created only if nothing is there, so a link planted at a temp name is never
    /// written through), flushed to disk, and renamed over the old file. Something other than a regular file
    /// at <paramref name="path"/> is refused, and left as it was.
    /// </summary>
    public static void ReplaceAtomically(string path, ReadOnlySpan<byte> content)
    {
        var kind = KindAt(path);
        if (kind is not (FileKind.Missing or FileKind.Regular))
        {
            throw new NotARegularFileException(path, kind);
        }

        var temp = TempNameBeside(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>A name beside <paramref name="path"/> that no file has had, ending in ".tmp".</summary>
    public static string TempNameBeside(string path) => $"{path}.{Guid.NewGuid():N}.tmp";

    /// <summary>Reads <paramref name="stream"/> to its end, refusing more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAtMost(Stream stream, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        // One byte past the limit tells a file of exactly the limit from a longer one. The size the file system
        // reports is not trusted (a sparse file, a file still growing), so the buffer grows as bytes arrive.
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > maxBytes)
                {
                    throw new InvalidDataException($"it holds more than {maxBytes} bytes");
                }

                Array.Resize(ref buffer, (int)Math.Min((long)maxBytes + 1, buffer.Length * 2L));
            }

            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0)
            {
                return buffer[..length];
            }

            length += read;
        }
    }

    private static FileStream Open(string path, FileAccess access, bool create, bool followLinks)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return LinuxFileCalls.Available
            ? OpenOnLinux(path, access, create, followLinks)
            : OpenPortably(path, access, create, followLinks);
    }

    private static FileStream OpenOnLinux(string path, FileAccess access, bool create, bool followLinks)
    {
        var flags = access switch
        {
            FileAccess.Read => LinuxFileCalls.ReadOnly,
            FileAccess.Write => LinuxFileCalls.WriteOnly,
            _ => LinuxFileCalls.ReadWrite,
        };
        // Non-blocking: opening a named pipe would otherwise wait for a writer that never comes.
        flags |= LinuxFileCalls.NonBlocking | LinuxFileCalls.CloseOnExec;
        if (create)
        {
            flags |= LinuxFileCalls.Create;
        }

        if (!followLinks)
        {
            flags |= LinuxFileCalls.NoFollow;
        }

        var descriptor = LinuxFileCalls.Open(path, flags, out var error);
        if (descriptor < 0)
        {
            throw error switch
            {
                LinuxFileCalls.NoSuchFile when !create => new FileNotFoundException($"there is no file '{path}'", path),
                LinuxFileCalls.NoSuchFile or LinuxFileCalls.NotAFolder =>
                    new DirectoryNotFoundException($"the folder of '{path}' does not exist"),
                LinuxFileCalls.TooManyLinks when !followLinks => new NotARegularFileException(path, FileKind.Link),
                LinuxFileCalls.IsAFolder => new NotARegularFileException(path, FileKind.Folder),
                // A named pipe opened for writing without a reader.
                LinuxFileCalls.NoSuchDeviceOrAddress => new NotARegularFileException(path, FileKind.Pipe),
                13 or 1 => new UnauthorizedAccessException($"'{path}' cannot be opened: {LinuxFileCalls.Describe(error)}"),
                _ => new IOException($"'{path}' cannot be opened: {LinuxFileCalls.Describe(error)}"),
            };
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var kind = LinuxFileCalls.KindOf(descriptor);
            if (kind != FileKind.Regular)
            {
                throw new NotARegularFileException(path, kind);
            }

            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static FileStream OpenPortably(string path, FileAccess access, bool create, bool followLinks)
    {
        var kind = KindAt(path);
        if (kind == FileKind.Link && followLinks)
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            kind = target is null ? FileKind.Missing : target is DirectoryInfo ? FileKind.Folder : FileKind.Regular;
        }

        if (kind is not (FileKind.Regular or FileKind.Missing))
        {
            throw new NotARegularFileException(path, kind);
        }

        var mode = create ? FileMode.OpenOrCreate : FileMode.Open;
        return new FileStream(path, mode, access, FileShare.Read, bufferSize: 0);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temp file left behind harms nothing: no reader ever takes a ".tmp" name.
        }
    }
}
