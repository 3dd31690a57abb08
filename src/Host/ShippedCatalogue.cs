using System.Text.Json;
using CorridorClash.Engine.Json;
using CorridorClash.Engine.Resources;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Host;

/// <summary>
/// The number of levels in the catalogue shipped beside the executable, known before anything starts, so that
/// <c>--level</c> can be refused with the range it must lie in instead of quietly playing the last level.
/// </summary>
public static class ShippedCatalogue
{
    /// <summary>
    /// The levels in the catalogue under <paramref name="contentRoot"/> (the folder beside the executable when
    /// null), read as the game reads it, or null when it cannot be read: the game then says why at the first
    /// level start.
    /// </summary>
    public static int? LevelCount(string? contentRoot = null)
    {
        var resources = new FileResourceProvider(contentRoot);
        try
        {
            var text = LevelFiles.Read(resources, LevelFiles.CataloguePath);
            var infos = JsonRecords.FromJson<LevelsInfo>(text, LevelFiles.CataloguePath)?.Infos;
            return infos is { Count: > 0 } && !infos.Contains(null!) ? infos.Count : null;
        }
        catch (Exception e) when (e is LevelDataException or JsonException)
        {
            return null;
        }
    }
}
