namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>A generated level as a whole, assembled in memory by the level editor; never written to a file.</summary>
public sealed class Level
{
    public int lv;

    public string? map_id;

    public int safe_time_s;

    public GridCoor player_coor;

    public List<GameElement> elements = new();
}
