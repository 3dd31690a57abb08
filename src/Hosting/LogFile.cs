using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Hosting;

/// <summary>
/// Writes the log to "corridorclash.log" in the data folder (started afresh each run), so a player can send the
/// file along with a report. The console gets only the errors, which a player may have to act on; the rest is
/// diagnostics for the file. A log file that cannot be opened (no room, no permission, or a link, pipe or folder
/// in its place, which is never written through) leaves every line to the console instead.
/// </summary>
public sealed class LogFile : ILogSink, IDisposable
{
    public const string FileName = "corridorclash.log";

    private readonly TextWriter _console;

    // The analytics check logs from its worker thread; one lock keeps lines whole.
    private readonly object _gate = new();
    private StreamWriter? _file;

    public LogFile(string dataDirectory)
        : this(dataDirectory, Console.Error)
    {
    }

    internal LogFile(string dataDirectory, TextWriter console)
    {
        _console = console;
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var stream = RegularFile.OpenWrite(path);
            stream.SetLength(0);
            _file = WriterOn(stream);
            // A log sent along with a report says first which build wrote it.
            _file.WriteLine(GameVersion.Line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _console.WriteLine($"error: the log file '{path}' cannot be written ({e.Message}); logging to the console");
        }
    }

    /// <summary>A log into <paramref name="file"/> (a test's stand-in for a full disk).</summary>
    internal LogFile(Stream file, TextWriter console)
    {
        _console = console;
        _file = WriterOn(file);
    }

    private static StreamWriter WriterOn(Stream stream) => new(stream) { AutoFlush = true };

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            var line = (level == LogLevel.Error ? "error: " : "") + message;
            if (level == LogLevel.Error || _file is null)
            {
                _console.WriteLine(line);
            }

            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; errors still reach the console.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            var file = _file;
            _file = null;
            try
            {
                file?.Dispose();
            }
            catch (IOException)
            {
                // The last buffered bytes could not be written (a full disk): nothing to do about it at exit,
                // and no reason to report the run as a crash.
            }
        }
    }
}
