namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>A generated level as a whole, assembled by the level editor; the game never reads one from a file.</summary>
public sealed class Level
{
    public int lv;

    public string? map_id;

    public int safe_time_s;

    public GridCoor player_coor;

    public List<GameElement> elements = new();
}
