using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Services.Analytics;

/// <summary>
/// The crash reporting of the stand-in behind the event catalogue: once switched on, every exception that
/// escapes a thread is written to its own log as a "crash" record and put on disk at once, since the
/// process is about to end.
/// </summary>
public sealed class CrashLog : IDisposable
{
    private readonly JsonLinesLog _log;
    private bool _watching;

    public CrashLog(JsonLinesLog log)
    {
        _log = log;
    }

    /// <summary>Starts watching for unhandled exceptions (once).</summary>
    public void Watch()
    {
        if (_watching)
        {
            return;
        }

        _watching = true;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    /// <summary>Records <paramref name="exception"/> as a crash and waits until it is on disk.</summary>
    public void Report(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        _log.Append("crash", exception.GetType().FullName ?? exception.GetType().Name,
        [
            KeyValuePair.Create("message", exception.Message),
            KeyValuePair.Create("detail", exception.ToString()),
        ]);
        _log.Sync();
    }

    public void Dispose()
    {
        if (_watching)
        {
            _watching = false;
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        }
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception exception)
        {
            Report(exception);
        }
        else
        {
            Log.Error("an unhandled error that is not an exception ended the game");
        }
    }
}
