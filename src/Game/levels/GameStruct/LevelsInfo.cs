namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>The level catalogue: the levels in play order, list index i holding level number i + 1.</summary>
public sealed class LevelsInfo
{
    public List<LevelInfo> Infos = new();
}
