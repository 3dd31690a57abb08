using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Desktop.Host;

/// <summary>
/// Writes the log to the console and to "corridorclash.log" in the data folder (started afresh each run), so
/// a player can send the file along with a report. A log file that cannot be opened leaves the console only.
/// </summary>
internal sealed class LogFile : ILogSink, IDisposable
{
    public const string FileName = "corridorclash.log";

    private readonly ConsoleLogSink _console = new();

    // The analytics check logs from its worker thread; one lock keeps lines whole.
    private readonly object _gate = new();
    private StreamWriter? _file;

    public LogFile(string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            _file = new StreamWriter(Path.Combine(dataDirectory, FileName), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _console.Write(LogLevel.Error, $"the log file cannot be written in {dataDirectory}: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _console.Write(level, message);
            try
            {
                _file?.WriteLine((level == LogLevel.Error ? "error: " : "") + message);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the console still has the line.
            }
        }
    }

    public void Dispose()
    {
        // Lines logged after the window closed (the world's teardown) still reach the console.
        lock (_gate)
        {
            var file = _file;
            _file = null;
            file?.Dispose();
        }
    }
}
