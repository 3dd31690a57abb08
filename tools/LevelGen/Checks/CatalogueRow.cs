namespace CorridorClash.LevelGen.Checks;

/// <summary>One row of the level catalogue as read back from the written file.</summary>
public sealed record CatalogueRow(
    int Level,
    string LvId,
    string MapId,
    int InitPower,
    int EnemyNum,
    int SafeTimeSeconds,
    int HasBoss);
