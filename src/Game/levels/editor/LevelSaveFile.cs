using System.Text;
using CorridorClash.Engine.Json;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels.Editor;

/// <summary>
/// Writes a level record as JSON into the "levels" folder of the data folder, under a name the designer chose.
/// The write is atomic: the text goes to a temporary file in the same folder, is flushed to the disk, and is
/// then renamed over the target, so a crash or a full disk never leaves a half-written level behind.
/// </summary>
public static class LevelSaveFile
{
    /// <summary>Folder of the saved levels inside the data folder.</summary>
    public const string FolderName = "levels";

    /// <summary>The folder saved levels go to for <paramref name="dataFolder"/>.</summary>
    public static string FolderIn(IDataFolder dataFolder) => Path.Combine(dataFolder.Root, FolderName);

    /// <summary>Writes <paramref name="level"/> to <paramref name="name"/> (checked by <see cref="LevelFileName"/>).</summary>
    public static LevelSaveResult Save(IDataFolder dataFolder, string? name, Level level)
    {
        var refused = LevelFileName.Problem(name, out var fileName);
        if (refused is not null)
        {
            return LevelSaveResult.Refused(refused);
        }

        var folder = FolderIn(dataFolder);
        // The folder is the game's own; a link in its place would send the save somewhere else on the disk.
        if (new DirectoryInfo(folder).LinkTarget is not null)
        {
            return LevelSaveResult.Refused($"the \"{FolderName}\" folder in the data folder is a link; levels are saved into a real folder only");
        }

        var target = Path.Combine(folder, fileName);
        // A name of its own per save, so two editors saving at once never write into each other's temp file.
        var temp = Path.Combine(folder, $"{fileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            var bytes = Encoding.UTF8.GetBytes(JsonRecords.ToJson(level));
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, target, overwrite: true);
            return LevelSaveResult.Wrote(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return LevelSaveResult.Refused($"{fileName} could not be written: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temp file harms nothing: no level is ever read from a ".tmp" name.
        }
    }
}
