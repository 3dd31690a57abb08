/*
 * Feeds mutated file contents to AnalyticsReport.Write and checks that the report still has its
 * headlines. FileFuzzing.Check calls the given lambda with content derived from the seeds; the
 * lambda writes it into a new temporary folder and hands that folder to AssertReportsEverything.
 * One test damages the logs and leaves out the preference file, the other does the reverse.
 */
using CorridorClash.Engine.Storage;
using CorridorClash.Services.Analytics;
using CorridorClash.Services.Report;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Services.Report;

/// <summary>
/// The whole <c>--analytics-report</c> over damaged files, drawn by FsCheck from valid ones: it never throws or
/// hangs, and always says something about every log and the counters.
/// </summary>
public sealed class AnalyticsReportFuzzTests
{
    [Fact]
    public void AReportOverMutatedLogsSaysSomethingAboutEachOfThem() =>
        FileFuzzing.Check("analytics-report-log", SeedFiles.AnalyticsLogs, content =>
        {
            // A new folder for each content keeps the files of one input from affecting the next.
            using var folder = new TempFolder();
            Directory.CreateDirectory(AnalyticsFiles.Folder(folder.Path));
            foreach (var (_, fileName) in AnalyticsFiles.EventLogs)
            {
                // The same bytes go into each event log and the crash log, so one input covers
                // both kinds of reading.
                File.WriteAllBytes(AnalyticsFiles.PathOf(folder.Path, fileName), content);
            }

            File.WriteAllBytes(AnalyticsFiles.PathOf(folder.Path, AnalyticsFiles.Crashes), content);
            AssertReportsEverything(folder.Path);
        });

    [Fact]
    public void AReportOverAMutatedPreferenceFileSaysWhatItFound() =>
        FileFuzzing.Check("analytics-report-preferences", PreferenceFileProperties.Seeds, content =>
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(DataDirectory.PreferencesFile(folder.Path), content);
            AssertReportsEverything(folder.Path);
        });

    private static void AssertReportsEverything(string dataDirectory)
    {
        using var output = new StringWriter { NewLine = "\n" };

        // Null is the passing result. The output is looked at only after this check.
        Assert.Null(FileFuzzing.RunBounded(() => AnalyticsReport.Write(output, dataDirectory), "writing the report"));

        var lines = output.ToString().Split('\n');
        foreach (var (service, fileName) in AnalyticsFiles.EventLogs)
        {
            // The prefix stops before the part that depends on the damage. Single fails on a
            // missing headline and on a repeated one.
            Assert.Single(lines, l => l.StartsWith($"{service} (analytics/{fileName}): ", StringComparison.Ordinal));
        }

        Assert.Single(lines, l => l.StartsWith("crashes (analytics/crashes.jsonl): ", StringComparison.Ordinal));
        // No colon and space are asked for here, because the headline over readable counters ends
        // right after the colon.
        Assert.Single(lines, l => l.StartsWith("counters (preferences.json)", StringComparison.Ordinal));
    }
}
