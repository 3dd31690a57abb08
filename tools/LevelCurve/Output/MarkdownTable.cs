/*
 * Builds the markdown report as one string: the seeds, the targets if there are any, then a table
 * with one row per level. Heading, rule and rows are assembled separately, so a column added to
 * one must be added to the other two. The shape columns appear only when shapes were given.
 * Program prints the string and may also merge it into a file.
 */
using System.Globalization;
using System.Text;
using CorridorClash.LevelCurve.Curve;
using CorridorClash.LevelCurve.Runs;

namespace CorridorClash.LevelCurve.Output;

/// <summary>The targets and the per-level table as markdown, the figures behind the chart.</summary>
public static class MarkdownTable
{
    /// <summary>The targets with their verdicts, then one row per level: its shape and each player's results.</summary>
    public static string Format(CurveTable table, IReadOnlyList<LevelShape> shapes, IReadOnlyList<TargetResult> targets, IReadOnlyList<int> seeds)
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        text.AppendLine(culture, $"Seeds: {string.Join(", ", seeds)}.");
        text.AppendLine();
        if (targets.Count > 0)
        {
            text.AppendLine("| Target | Holds | Measured |");
            text.AppendLine("|---|---|---|");
            foreach (var target in targets)
            {
                text.AppendLine(culture, $"| {target.Target} | {(target.Holds ? "yes" : "**no**")} | {target.Measured} |");
            }

            text.AppendLine();
        }

        var header = new StringBuilder("| Level |");
        var rule = new StringBuilder("|---:|");
        // Five headings here need five rule cells and five cells in each row below.
        if (shapes.Count > 0)
        {
            header.Append(" Map | Path cells | Enemies | Start power | Safe s |");
            rule.Append("---|---:|---:|---:|---:|");
        }

        // The rows walk the same player list, which keeps each player's three cells under the
        // right heading.
        foreach (var player in table.Players)
        {
            header.Append(culture, $" {player}: first try | {player}: won | {player}: attempts (mean, max) |");
            rule.Append("---:|---:|---:|");
        }

        text.AppendLine(header.ToString());
        text.AppendLine(rule.ToString());
        for (var level = 1; level <= table.Levels; level++)
        {
            var row = new StringBuilder().Append(culture, $"| {level} |");
            if (level <= shapes.Count)
            {
                // Found by position, so the shapes must be listed in level order from level 1.
                var shape = shapes[level - 1];
                row.Append(culture, $" {shape.Columns}x{shape.Rows} | {shape.PathCells} | {shape.Enemies} | {shape.InitPower} | {shape.SafeTime} |");
            }
            else if (shapes.Count > 0)
            {
                // Five empty cells for a level beyond the known shapes; without them the players'
                // figures would slide left under the shape headings.
                row.Append(" | | | | |");
            }

            foreach (var player in table.Players)
            {
                var point = table.Point(player, level);
                // Wins are shown over all seeds, so a level that some runs never reached still
                // reads 3/5 rather than 3/3.
                row.Append(culture, $" {point.FirstTryWins}/{point.Seeds} | {point.Wins}/{point.Seeds} | {point.MeanAttempts:0.0}, {point.MaxAttempts} |");
            }

            text.AppendLine(row.ToString());
        }

        return text.ToString();
    }
}
