/*
 * Turns the level reports into rows of text, measures each column over the headings and the rows
 * together, then writes the rows padded to those widths. Nothing is written until every cell has
 * been formatted, because a width is known only after its whole column has been seen.
 */
using System.Globalization;
using CorridorClash.LevelGen.Checks;

namespace CorridorClash.LevelGen.Report;

/// <summary>The table printed after a run, one line per level, for eyeballing the difficulty curve.</summary>
public static class SummaryTable
{
    /// <summary>
    /// Must keep the order and count of the values in Cells: columns are matched by position alone,
    /// and a row longer than this would index past widths.
    /// </summary>
    private static readonly string[] Headers =
    [
        "Lv", "Map", "Size", "Path", "Dead", "Junc", "Enemies", "Power", "Safe s", "Step", "Pass %", "Mean att", "Max att",
    ];

    /// <summary>Writes the table.</summary>
    public static void Write(TextWriter output, IReadOnlyList<LevelReport> reports)
    {
        // The headings go in as row 0, so they widen columns like data does and the rule of dashes
        // follows them.
        var lines = new List<string[]> { Headers };
        lines.AddRange(reports.Select(Cells));

        var widths = new int[Headers.Length];
        foreach (var line in lines)
        {
            for (var i = 0; i < line.Length; i++)
            {
                widths[i] = Math.Max(widths[i], line[i].Length);
            }
        }

        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            // Column 1, the map id, is text and is left-aligned; the numbers are right-aligned so
            // their digits line up.
            var padded = line.Select((cell, i) => i == 1 ? cell.PadRight(widths[i]) : cell.PadLeft(widths[i]));
            output.WriteLine(string.Join("  ", padded).TrimEnd());
            if (index == 0)
            {
                output.WriteLine(string.Join("  ", widths.Select(width => new string('-', width))));
            }
        }
    }

    private static string[] Cells(LevelReport report)
    {
        var culture = CultureInfo.InvariantCulture;
        // The pass rate is a share, so 0.256 prints as 25.6.
        return
        [
            report.Row.Level.ToString(culture),
            report.Row.MapId,
            $"{report.Width}x{report.Height}",
            report.Census.PathCells.ToString(culture),
            report.Census.DeadEnds.ToString(culture),
            report.Census.Junctions.ToString(culture),
            report.Row.EnemyNum.ToString(culture),
            report.Row.InitPower.ToString(culture),
            report.Row.SafeTime.ToString(culture),
            report.MinStep.ToString(culture),
            (report.Placement.PassRate * 100).ToString("F1", culture),
            report.Placement.MeanAttempts.ToString("F2", culture),
            report.Placement.MaxAttempts.ToString(culture),
        ];
    }
}
