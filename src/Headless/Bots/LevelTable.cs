using System.Globalization;
using System.Text;

namespace CorridorClash.Headless.Bots;

/// <summary>The built-in player's results as a plain text table, one row a level with the attempts it took.</summary>
public static class LevelTable
{
    /// <summary>
    /// The table with a heading and a total line. A row shows how the level ended (won, or given up after the
    /// last attempt allowed), the attempts it took, of them those that ran out of time, and the time, power, buffs
    /// and fights of its last attempt.
    /// </summary>
    public static string Format(IReadOnlyList<LevelRun> runs)
    {
        var text = new StringBuilder();
        text.AppendLine("level  result    attempts  timeouts  time(s)  power  buffs    fights");
        var levels = Levels(runs);
        foreach (var attempts in levels)
        {
            var last = attempts[^1];
            var result = last.Won ? "won" : last.GaveUp ? "gave up" : "unfinished";
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{last.Level,5}  {result,-10}  {attempts.Count,6}  {attempts.Count(a => a.TimedOut),8}  {last.Seconds,7:F2}  {last.Power,5}  {last.Buffs,3}/{last.TotalBuffs,-3}  {last.Fights,6}"));
        }

        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"{levels.Count(l => l[^1].Won)} of {levels.Count} levels won in {runs.Count} attempts ({runs.Count(r => !r.Won)} lost, {runs.Count(r => r.TimedOut)} of them out of time)"));
        return text.ToString();
    }

    /// <summary>The attempts grouped by level: each group ends with a win or a give-up, or with the run.</summary>
    public static List<List<LevelRun>> Levels(IReadOnlyList<LevelRun> runs)
    {
        var levels = new List<List<LevelRun>>();
        List<LevelRun>? open = null;
        foreach (var run in runs)
        {
            if (open is null || open[^1].Level != run.Level)
            {
                open = new List<LevelRun>();
                levels.Add(open);
            }

            open.Add(run);
            if (run.Won || run.GaveUp)
            {
                open = null;
            }
        }

        return levels;
    }
}
