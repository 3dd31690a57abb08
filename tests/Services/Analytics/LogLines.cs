using CorridorClash.Services.Analytics;

namespace CorridorClash.Tests.Services.Analytics;

/// <summary>Reads a log back from disk the way a fresh process would, insisting that every line is a whole record.</summary>
public static class LogLines
{
    public static IReadOnlyList<AnalyticsLogRecord> ReadAll(string path)
    {
        var text = File.ReadAllText(path);
        Assert.True(text.Length == 0 || text.EndsWith('\n'), "the log must end with a whole line");
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line =>
            {
                Assert.True(AnalyticsLogRecord.TryParse(line, out var record), "not a record: " + line);
                return record;
            })
            .ToList();
    }

    public static IReadOnlyList<string> Events(string path) =>
        ReadAll(path).Where(r => r.IsEvent)
            .Select(r => r.Name + string.Concat(r.Parameters.Select(p => $" {p.Key}={p.Value}")))
            .ToList();
}
