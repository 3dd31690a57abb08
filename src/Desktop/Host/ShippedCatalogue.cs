using System.Text;
using System.Text.Json;
using CorridorClash.Engine.Json;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Desktop.Host;

/// <summary>
/// The number of levels in the catalogue shipped beside the executable, known before anything starts, so that
/// <c>--level</c> can be refused with the range it must lie in instead of quietly playing the last level.
/// </summary>
public static class ShippedCatalogue
{
    /// <summary>
    /// The levels in <paramref name="dataFolder"/>/LevelInfo.json (the shipped data when null), or null when the
    /// catalogue cannot be read: the game then says why at the first level start.
    /// </summary>
    public static int? LevelCount(string? dataFolder = null)
    {
        var path = Path.Combine(dataFolder ?? Path.Combine(AppContext.BaseDirectory, "Data"), "LevelInfo.json");
        try
        {
            // At most the bytes of the longest text the level loader takes, each character up to three bytes.
            var bytes = RegularFile.Read(path, 3 * LevelFiles.MaxFileChars + 3, followLinks: true).AsSpan();
            if (bytes.StartsWith(Encoding.UTF8.Preamble))
            {
                bytes = bytes[Encoding.UTF8.Preamble.Length..];
            }

            var infos = JsonRecords.FromJson<LevelsInfo>(Encoding.UTF8.GetString(bytes), path)?.Infos;
            return infos is { Count: > 0 } && !infos.Contains(null!) ? infos.Count : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            return null;
        }
    }
}
