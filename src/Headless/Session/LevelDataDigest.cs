using System.Security.Cryptography;
using System.Text;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Checking;

namespace CorridorClash.Headless.Session;

/// <summary>
/// A digest of the level data shipped beside the game (the catalogue and every map), so that a trace tells which
/// levels it was played on: the same seed and script give another trace on other maps, and the digest says so.
/// </summary>
public static class LevelDataDigest
{
    /// <summary>The digest of the level data under <paramref name="contentFolder"/>, as "sha256:" and 64 hex digits.</summary>
    public static string Of(string contentFolder)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var data = Path.Combine(contentFolder, "Data");
        var maps = Path.Combine(data, LevelChecker.MapFolder);
        var files = Directory.Exists(maps)
            ? Directory.EnumerateFiles(maps).Select(f => Path.Combine(LevelChecker.MapFolder, Path.GetFileName(f)))
                .Order(StringComparer.Ordinal)
            : Enumerable.Empty<string>();
        foreach (var name in files.Prepend(LevelChecker.CatalogueFile))
        {
            // Each file by its name and length, so that moving bytes from one file to the next changes the digest.
            var content = ReadOrNull(Path.Combine(data, name));
            digest.AppendData(Encoding.UTF8.GetBytes($"{name.Replace('\\', '/')}\n{content?.Length ?? -1}\n"));
            digest.AppendData(content ?? []);
        }

        return "sha256:" + Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    // A file that is missing, a pipe or a device, or far too long counts as absent: the run finds no level there.
    // A link is followed, as the game follows one in its own install.
    private static byte[]? ReadOrNull(string path)
    {
        try
        {
            return RegularFile.Read(path, LevelFiles.MaxFileBytes, followLinks: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }
}
