/*
 * Turns the parsed command line into one outcome and its exit status. The checks in Main each
 * return, so the first match wins: help, version, a parse error, level check, analytics report,
 * headless game, then the window. Only the two game runs go through CrashGuard.Run, which writes
 * its report to the data directory held in the options.
 */
using CorridorClash.Desktop.Window;
using CorridorClash.Headless.Session;
using CorridorClash.Hosting;
using CorridorClash.Services.Report;

namespace CorridorClash.Host;

/// <summary>Entry point: read the command line, then run the window (or the headless game) inside the crash guard.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args, DataDirectoryRule.Resolve);
        if (parsed.HelpRequested)
        {
            Console.Out.Write(CommandLine.Usage());
            return ExitCodes.Ok;
        }

        if (parsed.VersionRequested)
        {
            Console.Out.WriteLine(GameVersion.Line);
            return ExitCodes.Ok;
        }

        // Help and version have returned by now, so null options mean a result from Fail or
        // Refuse, and both set Error.
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"corridorclash: {parsed.Error}");
            if (parsed.ShowUsage)
            {
                Console.Error.WriteLine();
                Console.Error.Write(CommandLine.Usage());
            }

            return parsed.ExitCode;
        }

        if (options.CheckLevels is { } folder)
        {
            return LevelCheckCommand.Run(folder, Console.Out, Console.Error);
        }

        if (options.AnalyticsReport)
        {
            AnalyticsReport.Write(Console.Out, options.DataDirectory);
            return ExitCodes.Ok;
        }

        if (options.Headless)
        {
            return CrashGuard.Run(() => HeadlessHost.Run(options, Console.Out, Console.Error), options.DataDirectory,
                Console.Error, () => DateTime.Now);
        }

        // Hooked up before the window starts: the guard's catch below sees only exceptions thrown
        // on this thread.
        CrashGuard.WatchOtherThreads(options.DataDirectory, Console.Error);
        // A desktop's log-out or a terminal's Ctrl+C quits the window as its close button does.
        using var signals = QuitSignals.Listen();
        // The signals are disposed only after the guard returns, so they outlast the window and
        // any crash report.
        return CrashGuard.Run(() => DesktopHost.Run(options, Console.Error, signals), options.DataDirectory, Console.Error,
            () => DateTime.Now);
    }
}
