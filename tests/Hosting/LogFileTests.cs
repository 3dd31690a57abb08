/*
 * Covers where log lines end up: normally all in the file with errors repeated on the console, and
 * on the console alone when the file cannot be used. The console is a StringWriter shared by the
 * test and the log, read once the log is disposed. The last test passes in a stream of its own to
 * make writing fail.
 */
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Hosting;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _console = new();

    public void Dispose() => _folder.Dispose();

    private string LogPath => Path.Combine(_folder.Path, LogFile.FileName);

    [Fact]
    public void Diagnostics_go_to_the_file_and_only_errors_to_the_console()
    {
        // Old contents must be gone afterwards: the file is expected to start with the version
        // line.
        File.WriteAllText(LogPath, "the last run's log\n");
        using (var log = new LogFile(_folder.Path, _console))
        {
            log.Write(LogLevel.Normal, "MyTracker Init!");
            log.Write(LogLevel.Error, "progress cannot be saved");
        }

        Assert.Equal([GameVersion.Line, "MyTracker Init!", "error: progress cannot be saved"], File.ReadAllLines(LogPath));
        Assert.Equal("error: progress cannot be saved" + Environment.NewLine, _console.ToString());
    }

    [Theory]
    [MemberData(nameof(Squatters))]
    public void Something_other_than_a_file_in_its_place_is_left_alone_and_the_console_gets_every_line(string kind)
    {
        var victim = Path.Combine(_folder.Path, "outside.txt");
        File.WriteAllText(victim, "precious\n");
        SpecialFiles.Plant(kind, LogPath, victim);

        // Opening a named pipe can block until another process opens the other end, so a time
        // limit turns a hang into a failure.
        SpecialFiles.WithinSeconds(10, () =>
        {
            using var log = new LogFile(_folder.Path, _console);
            log.Write(LogLevel.Normal, "FetchData........");
            return 0;
        });

        Assert.Equal("precious\n", File.ReadAllText(victim));
        // Opening a dangling link for creation makes the file it points to, so none may appear
        // under this name.
        Assert.False(File.Exists(victim + ".missing"));
        var lines = _console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // One warning and one line logged: without a file, normal lines reach the console too.
        Assert.Equal(2, lines.Length);
        Assert.Contains($"the log file '{LogPath}' cannot be written", lines[0]);
        Assert.Contains("not a regular file", lines[0]);
        Assert.Equal("FetchData........", lines[1]);
    }

    [Fact]
    public void A_full_disk_loses_the_lines_but_never_throws_not_even_at_the_last_flush()
    {
        // Every write to /dev/full fails for lack of space. A buffer size of 0 turns off the
        // stream's own buffering, so the failure is not held back there.
        var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        var log = new LogFile(full, _console);

        log.Write(LogLevel.Normal, new string('x', 10_000));
        log.Write(LogLevel.Error, "the disk is full");
        // Disposing flushes what is still pending, which fails again on this device; the exception
        // would surface here.
        var disposing = Record.Exception(log.Dispose);

        Assert.Null(disposing);
        Assert.Equal("error: the disk is full" + Environment.NewLine, _console.ToString());
    }

    public static TheoryData<string> Squatters => SpecialFiles.All;
}
