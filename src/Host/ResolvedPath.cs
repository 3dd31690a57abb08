namespace CorridorClash.Host;

/// <summary>
/// Where a path named on the command line really leads: every link on the way followed, the last one too, as the
/// system would follow them when the file is opened. A file the game is told to write is judged by this path, not
/// by its name, so that a link cannot lead a write onto the saved progress or the script being replayed.
/// </summary>
public static class ResolvedPath
{
    // The system's own limit on links followed in one lookup.
    private const int MaxLinks = 40;

    /// <summary>
    /// The absolute path <paramref name="path"/> leads to, with no link left in it. The missing end of a path
    /// (a file yet to be written, its missing folders) is kept as written, below the folder it resolved to.
    /// </summary>
    /// <exception cref="IOException">The path goes round a loop of links, or through too many.</exception>
    public static string Of(string path)
    {
        // Not Path.GetFullPath: it drops "a/.." by name, while the system goes up from wherever the link a led.
        var absolute = Path.IsPathRooted(path) ? path : Path.Combine(Directory.GetCurrentDirectory(), path);
        var root = Path.GetPathRoot(absolute) ?? "/";
        var pending = new Stack<string>();
        PushParts(pending, absolute[root.Length..]);
        var current = root;
        var links = 0;
        while (pending.TryPop(out var part))
        {
            if (part == ".")
            {
                continue;
            }

            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }

            var next = Path.Join(current, part);
            if (LinkTarget(next) is not { } target)
            {
                current = next;
                continue;
            }

            if (++links > MaxLinks)
            {
                throw new IOException($"'{path}' goes through more than {MaxLinks} links (a loop of links?)");
            }

            // A relative target is taken from the link's own folder, which is where we stand.
            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target) ?? root;
                target = target[current.Length..];
            }

            PushParts(pending, target);
        }

        return current;
    }


    private static void PushParts(Stack<string> pending, string relative)
    {
        var parts = relative.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            pending.Push(parts[i]);
        }
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Whatever cannot be looked at cannot be opened either: the write itself then fails and says so.
            return null;
        }
    }
}
