using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Checking;

namespace CorridorClash.Desktop.Host;

/// <summary>Tries a level's element placement for the level check.</summary>
internal static class LevelPlacementCheck
{
    public static string? Try(CatalogueRow row, MapArray map) => null;
}
