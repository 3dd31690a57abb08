namespace CorridorClash.Game.Levels.GameStruct;

/// <summary>One row of the level catalogue. The field names are the file's keys.</summary>
public sealed class LevelInfo
{
    /// <summary>The row's own label; the game never reads it.</summary>
    public string? lv_id;

    /// <summary>Name of the level's map file inside "Data/LevelMaps/".</summary>
    public string? map_id;

    /// <summary>The player's starting power.</summary>
    public int init_power;

    /// <summary>Enemies to place; killing this many wins the level.</summary>
    public int enemy_num;

    /// <summary>Seconds of play before an enemy starts to hunt the player.</summary>
    public int safe_time_s;

    /// <summary>Carried by the files; the game never reads it.</summary>
    public int has_boss;
}
