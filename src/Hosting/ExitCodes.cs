namespace CorridorClash.Hosting;

/// <summary>The process exit statuses of the game, so scripts can tell the failures apart.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An unexpected error stopped the game; a crash report was written.</summary>
    public const int Crashed = 1;

    /// <summary>The command line was not understood, or names a folder or file that cannot be used.</summary>
    public const int BadCommandLine = 2;

    /// <summary>No display to open a window on.</summary>
    public const int NoDisplay = 3;

    /// <summary>The screenshot that was asked for could not be written.</summary>
    public const int ScreenshotFailed = 4;

    /// <summary>The level check found faults in the level data.</summary>
    public const int LevelDataFaults = 5;

    /// <summary>The headless script could not be read, or one of its steps failed.</summary>
    public const int ScriptFailed = 6;

    /// <summary>The long headless run found a problem: an error, a growing heap or pool, a malformed log line.</summary>
    public const int SoakProblems = 7;

    /// <summary>The frame dump that was asked for could not be written.</summary>
    public const int FrameDumpFailed = 8;
}
