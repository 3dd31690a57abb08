using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Services.Analytics;

/// <summary>
/// The crash reporting of the stand-in behind the event catalogue: once switched on, every exception that
/// escapes a thread is written to its own log as a "crash" record and put on disk at once, since the
/// process is about to end.
/// </summary>
public sealed class CrashLog : IDisposable
{
    // Even escaped at six bytes a character these keep a crash record within the longest line a log holds;
    // the start of a long detail (the exception, its message and its first frames) is the part worth keeping.
    private const int MaxNameChars = 1_000;
    private const int MaxMessageChars = 2_000;
    private const int MaxDetailChars = 16_000;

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
        _log.Append("crash", Shorten(exception.GetType().FullName ?? exception.GetType().Name, MaxNameChars),
        [
            KeyValuePair.Create("message", Shorten(exception.Message, MaxMessageChars)),
            KeyValuePair.Create("detail", Shorten(exception.ToString(), MaxDetailChars)),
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

    private static string Shorten(string text, int maxChars)
    {
        if (text.Length <= maxChars)
        {
            return text;
        }

        var cut = char.IsHighSurrogate(text[maxChars - 1]) ? maxChars - 1 : maxChars;
        return string.Concat(text.AsSpan(0, cut), " [shortened]");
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
