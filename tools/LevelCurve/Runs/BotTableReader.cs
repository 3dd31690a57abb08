using System.Globalization;
using System.Text.RegularExpressions;

namespace CorridorClash.LevelCurve.Runs;

/// <summary>
/// Reads the level table that the game prints after <c>--headless --bot --levels N</c>. Only the first three
/// columns count (level, result, attempts), so columns added after them do not break the reading.
/// </summary>
public static partial class BotTableReader
{
    /// <summary>The table's rows, in the order printed.</summary>
    /// <exception cref="FormatException">The text has no level table, or a row ends in neither a win nor a give-up.</exception>
    public static List<LevelResult> Read(string output)
    {
        var lines = output.Split('\n');
        var header = Array.FindIndex(lines, line => HeaderLine().IsMatch(line));
        if (header < 0)
        {
            throw new FormatException("the output holds no level table (no line starting with \"level  result  attempts\")");
        }

        var rows = new List<LevelResult>();
        foreach (var line in lines.Skip(header + 1))
        {
            var match = RowLine().Match(line);
            if (!match.Success)
            {
                break;
            }

            var result = match.Groups["result"].Value;
            if (result is not ("won" or "gave up"))
            {
                throw new FormatException($"level {match.Groups["level"].Value} ended \"{result}\": the run stopped before deciding it");
            }

            rows.Add(new LevelResult(
                int.Parse(match.Groups["level"].Value, CultureInfo.InvariantCulture),
                result == "won",
                int.Parse(match.Groups["attempts"].Value, CultureInfo.InvariantCulture)));
        }

        if (rows.Count == 0)
        {
            throw new FormatException("the level table has a heading but no rows");
        }

        return rows;
    }

    [GeneratedRegex(@"^\s*level\s+result\s+attempts\b")]
    private static partial Regex HeaderLine();

    [GeneratedRegex(@"^\s*(?<level>\d+)\s+(?<result>won|gave up|unfinished)\s+(?<attempts>\d+)\b")]
    private static partial Regex RowLine();
}
