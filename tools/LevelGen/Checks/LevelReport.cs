using CorridorClash.Game.Levels.Checking;
using CorridorClash.LevelGen.Maps;
using CorridorClash.LevelGen.Placement;

namespace CorridorClash.LevelGen.Checks;

/// <summary>A checked level with the numbers the summary shows.</summary>
public sealed record LevelReport(
    CatalogueRow Row,
    int Width,
    int Height,
    MapCensus Census,
    int MinStep,
    PlacementStats Placement);
