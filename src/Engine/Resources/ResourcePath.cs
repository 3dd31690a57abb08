namespace CorridorClash.Engine.Resources;

/// <summary>Rules for resource paths: one separator, no way out of the content root.</summary>
public static class ResourcePath
{
    /// <summary>Extensions tried, in this order, for a path given without one.</summary>
    public static readonly IReadOnlyList<string> KnownExtensions = [".json", ".txt", ".wav"];

    /// <summary>
    /// The path with "/" separators and no empty or "." segments ("UIPrefab\UIStart" gives "UIPrefab/UIStart";
    /// the root itself is "").
    /// </summary>
    /// <exception cref="ArgumentException">The path is absolute, names a drive, or climbs with "..".</exception>
    public static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var unified = path.Replace('\\', '/');
        if (unified.StartsWith('/'))
        {
            throw Refused(path, "it is absolute");
        }

        if (unified.Contains(':'))
        {
            throw Refused(path, "it names a drive or a scheme");
        }

        if (unified.Contains('\0'))
        {
            throw Refused(path, "it contains a NUL character");
        }

        var segments = new List<string>();
        foreach (var segment in unified.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (segment == "..")
            {
                throw Refused(path, "it climbs out of its folder with '..'");
            }

            if (segment != ".")
            {
                segments.Add(segment);
            }
        }

        return string.Join('/', segments);
    }

    /// <summary>Joins a folder and a name with "/", whatever separators the folder used.</summary>
    public static string Combine(string folder, string name)
    {
        var normalized = Normalize(folder);
        return normalized.Length == 0 ? name : normalized + "/" + name;
    }

    /// <summary>True when the last segment of <paramref name="path"/> ends in one of <see cref="KnownExtensions"/>.</summary>
    public static bool HasKnownExtension(string path) => KnownExtensions.Contains(Path.GetExtension(path));

    private static ArgumentException Refused(string path, string why) =>
        new($"The resource path '{path}' is refused because {why}; resource paths stay inside the content root.",
            nameof(path));
}
