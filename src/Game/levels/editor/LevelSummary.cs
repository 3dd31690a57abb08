using System.Text;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels.Editor;

/// <summary>
/// What a designer reads about the loaded level, as lines of plain text: the level and its map, the grid and
/// the path, how many draws the placement took, the enemies with their powers in the order the run met them,
/// the buffs, and the dead ends of the map.
/// </summary>
public static class LevelSummary
{
    /// <summary>Shown while no level is loaded.</summary>
    public const string NothingLoaded = "No level loaded.";

    /// <summary>The summary of <paramref name="board"/>'s level and <paramref name="placement"/>.</summary>
    public static string Describe(ScenePath board, SceneElementsManager placement)
    {
        if (board.level is not { } level)
        {
            return NothingLoaded;
        }

        var enemies = level.elements.Where(e => e.ElementType == GameElementType.Enemy).ToList();
        var buffs = level.elements.Count(e => e.ElementType == GameElementType.Buff);
        var power = level.elements.FirstOrDefault(e => e.ElementType == GameElementType.Player)?.Value ?? 0;

        var text = new StringBuilder();
        text.Append("Level ").Append(level.lv).Append("   map ").Append(level.map_id)
            .Append("   safe time ").Append(level.safe_time_s).AppendLine(" s");
        text.Append("Grid ").Append(board.MapXLen).Append(" x ").Append(board.MapYLen)
            .Append(", path ").Append(board.MapRealXLen).Append(" x ").Append(board.MapRealYLen)
            .Append(": ").Append(placement.PathCoors.Count).AppendLine(" path cells");
        text.Append("Player at ").Append(Cell(level.player_coor)).Append(", power ").Append(power)
            .Append("; placed in ").Append(placement.LastAttempts)
            .AppendLine(placement.LastAttempts == 1 ? " attempt" : " attempts");
        text.Append(enemies.Count).Append(enemies.Count == 1 ? " enemy" : " enemies");
        if (enemies.Count > 0)
        {
            text.Append(", powers: ").AppendJoin(", ", enemies.Select(e => e.Value));
        }

        text.AppendLine();
        text.Append(buffs).AppendLine(buffs == 1 ? " buff" : " buffs");
        text.Append(board.SinglePoints.Count).Append(board.SinglePoints.Count == 1 ? " dead end" : " dead ends");
        if (board.SinglePoints.Count > 0)
        {
            text.Append(": ").AppendJoin(" ", board.SinglePoints.Select(Cell));
        }

        return text.ToString();
    }

    // Without a space inside, so a wrapped line never splits a cell in two.
    private static string Cell(GridCoor c) => $"({c.X},{c.Y})";
}
