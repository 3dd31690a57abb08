/*
 * Passes seed logs and a property to FileFuzzing.Check for each test; the properties themselves
 * live in AnalyticsLogProperties, where fixtures can use them too.
 */
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Services.Analytics;

/// <summary>Damaged analytics logs, drawn by FsCheck from valid ones, against <see cref="AnalyticsLogProperties"/>.</summary>
public sealed class AnalyticsLogFuzzTests : IDisposable
{
    /// <summary>
    /// Captures what opening damaged logs reports, from construction until the test is disposed.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void AMutatedLogOpensWithoutLosingAWholeLine() =>
        FileFuzzing.Check("analytics-log", SeedFiles.AnalyticsLogs, AnalyticsLogProperties.OpensWithoutLosingAWholeLine);

    [Fact]
    public void AMutatedLogIsSummedLineByLine() =>
        FileFuzzing.Check("analytics-summary", SeedFiles.AnalyticsLogs, AnalyticsLogProperties.IsSummedLineByLine);
}
