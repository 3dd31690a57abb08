/*
 * Checks that a guarded run hands back its exit code untouched, and that an exception instead
 * yields a crash report, a message on the error writer and a crash exit code. Two tests go through
 * CrashGuard.Run and two call CrashGuard.Report directly, where a null result means that no report
 * was written. All share a fixed clock and a folder name unique to the test, which the guard
 * itself has to create when it is needed.
 */
using CorridorClash.Host;
using CorridorClash.Hosting;


namespace CorridorClash.Tests.Host;

public sealed class CrashGuardTests : IDisposable
{
    /// <summary>
    /// The report's name is built from this moment down to the millisecond, so 15:09:26.535 gives a
    /// name ending in 150926-535.log.
    /// </summary>
    private static readonly DateTime When = new(2026, 3, 14, 15, 9, 26, 535);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "corridorclash-crash-" + Guid.NewGuid());

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_normal_run_passes_its_exit_code_through_and_writes_nothing()
    {
        var error = new StringWriter();

        var code = CrashGuard.Run(() => 4, _folder, error, () => When);

        Assert.Equal(4, code);
        Assert.Equal("", error.ToString());
        Assert.False(Directory.Exists(_folder));
    }

    [Fact]
    public void An_exception_becomes_a_crash_report_and_a_non_zero_exit()
    {
        var error = new StringWriter();

        var code = CrashGuard.Run(() => throw new InvalidOperationException("board has no birth cell"), _folder, error, () => When);

        Assert.Equal(ExitCodes.Crashed, code);
        var report = Path.Combine(_folder, "crash-20260314-150926-535.log");
        Assert.True(File.Exists(report), error.ToString());
        var text = File.ReadAllText(report);
        Assert.Contains("InvalidOperationException: board has no birth cell", text);
        // The message does not hold this class's name; the stack trace does, because the throwing
        // lambda is declared here.
        Assert.Contains(nameof(CrashGuardTests), text);
        Assert.Contains("board has no birth cell", error.ToString());
        Assert.Contains(report, error.ToString());
    }

    [Fact]
    public void A_report_that_cannot_be_written_still_reaches_standard_error()
    {
        // A file where the folder should be makes the folder impossible to create.
        File.WriteAllText(_folder, "in the way");
        var error = new StringWriter();
        try
        {
            var written = CrashGuard.Report(new IOException("disk on fire"), _folder, error, When);

            Assert.Null(written);
            Assert.Contains("could not write a crash report", error.ToString());
            Assert.Contains("disk on fire", error.ToString());
        }
        finally
        {
            // Dispose looks only for a directory, so the file planted under that name has to go
            // here.
            File.Delete(_folder);
        }
    }

    [Fact]
    public void A_link_planted_at_the_reports_name_is_never_written_through()
    {
        Directory.CreateDirectory(_folder);
        var victim = Path.Combine(_folder, "victim.txt");
        File.WriteAllText(victim, "precious");
        // The link must bear exactly the name derived from When, or the report would miss it and
        // be written beside it.
        File.CreateSymbolicLink(Path.Combine(_folder, "crash-20260314-150926-535.log"), victim);
        var error = new StringWriter();

        var written = CrashGuard.Report(new InvalidOperationException("boom"), _folder, error, When);

        Assert.Null(written);
        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Contains("boom", error.ToString());
    }
}
