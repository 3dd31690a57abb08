namespace CorridorClash.Tests.Packaging;

/// <summary>
/// Everything under a home folder at one moment: each folder, file (with its bytes' hash) and link (with its
/// target), by path relative to the home folder, so two moments can be compared entry by entry.
/// </summary>
internal static class HomeFolderSnapshot
{
    public static SortedDictionary<string, string> Take(string home)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFileSystemEntries(home, "*", new EnumerationOptions
                 {
                     RecurseSubdirectories = true, AttributesToSkip = 0, ReturnSpecialDirectories = false,
                 }))
        {
            var info = new FileInfo(path);
            entries[Path.GetRelativePath(home, path)] = info.LinkTarget is { } target
                ? "link " + target
                : Directory.Exists(path)
                    ? "folder"
                    : "file " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
        }

        return entries;
    }

    /// <summary>The entries of <paramref name="after"/> that <paramref name="before"/> lacks or had otherwise.</summary>
    public static SortedDictionary<string, string> Added(IDictionary<string, string> before, IDictionary<string, string> after) =>
        new(after.Where(e => !before.TryGetValue(e.Key, out var was) || was != e.Value).ToDictionary(), StringComparer.Ordinal);
}
