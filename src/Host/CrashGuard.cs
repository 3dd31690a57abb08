using System.Globalization;
using CorridorClash.Hosting;

namespace CorridorClash.Host;

/// <summary>
/// Turns an unexpected exception into a crash report in the data directory plus a line on standard error,
/// and a non-zero exit instead of a stack dump (and no attempt to carry on from a broken state).
/// </summary>
public static class CrashGuard
{
    /// <summary>Runs <paramref name="body"/> and returns its exit code, or <see cref="ExitCodes.Crashed"/> if it throws.</summary>
    public static int Run(Func<int> body, string dataDirectory, TextWriter error, Func<DateTime> now)
    {
        try
        {
            return body();
        }
        catch (Exception exception)
        {
            Report(exception, dataDirectory, error, now());
            return ExitCodes.Crashed;
        }
    }

    /// <summary>Also reports exceptions that escape other threads, which end the process on their own.</summary>
    public static void WatchOtherThreads(string dataDirectory, TextWriter error)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
            {
                Report(exception, dataDirectory, error, DateTime.Now);
            }
        };
    }

    /// <summary>Writes crash-&lt;timestamp&gt;.log and tells standard error where it went; returns the file, or null if it could not be written.</summary>
    public static string? Report(Exception exception, string dataDirectory, TextWriter error, DateTime when)
    {
        var stamp = when.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var file = Path.Combine(dataDirectory, $"crash-{stamp}.log");
        string? written = file;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            // Created only if absent: a link planted at the name is never written through.
            using var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            using var writer = new StreamWriter(stream);
            writer.Write($"CorridorClash crashed at {when.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}\n"
                         + $"{Environment.OSVersion}, .NET {Environment.Version}\n\n{exception}\n");
        }
        catch (Exception writeFailure) when (writeFailure is IOException or UnauthorizedAccessException)
        {
            written = null;
            error.WriteLine($"could not write a crash report to {file}: {writeFailure.Message}");
        }

        error.WriteLine($"CorridorClash stopped on an unexpected error: {exception.GetType().Name}: {exception.Message}");
        if (written is not null)
        {
            error.WriteLine($"crash report: {written}");
        }

        error.WriteLine(exception);
        return written;
    }
}
