namespace CorridorClash.Game.Levels.Checking;

/// <summary>The fields of one catalogue row that the checker needs, with its level number.</summary>
public sealed record CatalogueRow(int Level, string MapId, int InitPower, int EnemyNum, int SafeTime);
