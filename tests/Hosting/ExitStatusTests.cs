/*
 * Runs the game with command lines it must refuse and compares exit status, error text and whether
 * the usage is shown. Every row sees the same folder, holding a levels.json file and no data
 * folder, with {folder} replaced by its real path in both arguments and message.
 */
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop;


namespace CorridorClash.Tests.Hosting;

/// <summary>What a script calling the game sees: the exit status, the message, and the usage only where it helps.</summary>
public sealed class ExitStatusTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-exits-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(ExitCodes.ScriptFailed, false, "--script: there is no file '{folder}/missing.txt'", "--headless", "--script", "{folder}/missing.txt")]
    [InlineData(ExitCodes.BadCommandLine, true, "--level must be between 1 and", "--level", "9999")]
    [InlineData(ExitCodes.BadCommandLine, true, "--screenshot needs the window", "--headless", "--screenshot", "{folder}/shot.png")]
    [InlineData(ExitCodes.BadCommandLine, true, "--check-levels needs a folder, not an empty value", "--check-levels=")]
    [InlineData(ExitCodes.BadCommandLine, false, "--check-levels: '{folder}/levels.json' is a file, not a folder", "--check-levels", "{folder}/levels.json")]
    [InlineData(ExitCodes.BadCommandLine, true, "lies below '{folder}/levels.json', which is a file", "--data-dir", "{folder}/levels.json/sub")]
    public void Each_refusal_exits_with_its_status_and_names_the_cause(int status, bool usage, string message, params string[] args)
    {
        File.WriteAllText(Path.Combine(_folder, "levels.json"), "{}");
        string[] data = ["--data-dir", Path.Combine(_folder, "data")];
        var given = args.Select(a => a.Replace("{folder}", _folder)).ToArray();

        // A row that brings its own --data-dir keeps it; the others get one inside the test's
        // folder, so no run falls back on the player's real data.
        var run = GameProcess.RunHeadless(given.Contains("--data-dir") ? given : [.. given, .. data]);

        // The run's own text becomes the failure message, which shows more than two differing
        // numbers would.
        Assert.True(run.ExitCode == status, run.ToString());
        Assert.Contains(message.Replace("{folder}", _folder), run.Stderr);
        // Checks both ways: where usage is false, printing it is a failure too.
        Assert.Equal(usage, run.Stderr.Contains("usage: corridorclash"));
        Assert.False(Directory.Exists(Path.Combine(_folder, "data")), "the refused run made its data folder");
    }
}
