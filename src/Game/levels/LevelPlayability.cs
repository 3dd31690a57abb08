using CorridorClash.Game.Levels.Checking;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels;

/// <summary>
/// What a catalogue row and its map must agree on before a level is built, so that the level can be won: it is
/// won when exactly <c>enemy_num</c> enemies are killed, and the placement only walks the network of the birth
/// cell. Too many enemies, a negative count, or enemies on a path of several networks would leave enemies
/// missing, and a level nobody can finish.
/// </summary>
internal static class LevelPlayability
{
    /// <exception cref="LevelDataException">The row cannot be played on its map; the message names the file at fault.</exception>
    public static void Check(int lv, LevelInfo info, MapArray map, int pathCells)
    {
        if (StartingPowerProblem(info.init_power) is { } power)
        {
            throw new LevelDataException(LevelFiles.CataloguePath, $"level {lv}: {power}");
        }

        if (info.enemy_num < 0 || info.enemy_num >= pathCells)
        {
            throw new LevelDataException(LevelFiles.CataloguePath,
                $"level {lv} asks for {info.enemy_num} enemies, but its map \"{info.map_id}\" has room for 0 to {pathCells - 1}");
        }

        if (info.enemy_num == 0)
        {
            return;
        }

        var faults = new List<LevelFault>();
        MapFileCheck.CheckNetwork(MapManager.MapPath(info.map_id), map, faults);
        if (faults.Count > 0)
        {
            throw new LevelDataException(faults[0].File,
                $"level {lv} places enemies, but the path is not one network: {faults[0].Detail}"
                + (faults.Count > 1 ? $" (and {faults.Count - 1} more such faults)" : ""));
        }
    }

    /// <summary>
    /// Why <paramref name="initPower"/> cannot start a level, or null. The placement makes the level winnable for a
    /// player who starts at power 1; one who starts lower may meet an enemy they can never beat.
    /// </summary>
    public static string? StartingPowerProblem(int initPower) =>
        initPower < 1 ? $"init_power {initPower} is below 1, the least power a player can start with" : null;
}
