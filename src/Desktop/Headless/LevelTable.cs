using System.Globalization;
using System.Text;

namespace CorridorClash.Desktop.Headless;

/// <summary>The built-in player's results as a plain text table, one row a level.</summary>
public static class LevelTable
{
    /// <summary>The table with a heading and a total line.</summary>
    public static string Format(IReadOnlyList<LevelRun> runs)
    {
        var text = new StringBuilder();
        text.AppendLine("level  result  time(s)  power  buffs   fights");
        foreach (var run in runs)
        {
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{run.Level,5}  {(run.Won ? "won" : "lost"),-6}  {run.Seconds,7:F2}  {run.Power,5}  {run.Buffs,2}/{run.TotalBuffs,-3}  {run.Fights,6}"));
        }

        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"{runs.Count(r => r.Won)} of {runs.Count} won"));
        return text.ToString();
    }
}
