using System.Runtime.Versioning;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Headless.Bots;
using CorridorClash.Headless.Session;
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Session;

/// <summary>
/// The game played by the built-in player on a full disk or in a read-only data folder: it plays on, says once
/// that progress cannot be saved, keeps what was saved before, and saves again once it can.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class UnsavableProgressTests : IDisposable
{
    private const string CannotSave = "progress cannot be saved: ";

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _folder.Dispose();
    }

    [Fact]
    public void OnAFullDiskTheGamePlaysOnSaysSoOnceAndSavesEverythingOnceThereIsRoomAgain()
    {
        var options = new RunOptions { DataDirectory = _folder.Path, Seed = 10, Headless = true, Bot = true };
        using var session = new HeadlessSession(options, null);
        var bot = new BotRun(session);
        bot.Play(2, rebuildFirstLevel: true);
        var seeded = SavedLevel();
        var savedBefore = File.ReadAllBytes(_folder.PreferencesFile);
        Assert.True(seeded > 1, string.Join("\n", bot.Runs));
        // From here on the game's preferences live on a disk that is full.
        var disk = new FullDiskFiles { Full = true };
        session.World.Services.Set<IPreferenceStore>(new FilePreferenceStore(_folder.PreferencesFile, TimeProvider.System, disk));
        using var log = new LogCapture();

        // The built-in player counts the levels it played in all: three more.
        bot.Play(5, rebuildFirstLevel: false);

        var won = bot.Runs.Skip(2).Count(r => r.Won);
        Assert.True(won >= 1, string.Join("\n", bot.Runs));
        var reached = PlayerPrefsManager.Instance().CurrentLevel;
        Assert.Equal(seeded + won, reached);
        Assert.Equal(savedBefore, File.ReadAllBytes(_folder.PreferencesFile));
        var error = Assert.Single(log.Errors);
        Assert.StartsWith(CannotSave + "No space left on device", error);

        disk.Full = false;
        bot.Play(6, rebuildFirstLevel: false);

        Assert.Contains(log.Infos, line => line.StartsWith("progress is saved again", StringComparison.Ordinal));
        Assert.Single(log.Errors);
        // The levels won on the full disk are in the file now, with everything after them.
        Assert.Equal(PlayerPrefsManager.Instance().CurrentLevel, SavedLevel());
        Assert.True(SavedLevel() >= reached, $"saved level {SavedLevel()}, reached {reached} on the full disk");
    }

    [Fact]
    public void InAReadOnlyDataFolderTheGamePlaysOnSaysSoOnceAndLosesNothingSaved()
    {
        // Open to the unprivileged user the game may run as; the mode is what each run is about.
        SetFolderMode("777");
        var seeding = Play(levels: 2);
        Assert.True(seeding.ExitCode == ExitCodes.Ok, seeding.ToString());
        var savedBefore = File.ReadAllBytes(_folder.PreferencesFile);
        var seeded = SavedLevel();
        Assert.True(seeded > 1, seeding.ToString());

        SetFolderMode("555");
        var readOnly = Play(levels: 3);

        Assert.True(readOnly.ExitCode == ExitCodes.Ok, readOnly.ToString());
        Assert.Contains("3 of 3 levels won", readOnly.Stdout);
        var error = Assert.Single(Lines(readOnly.Stderr), line => line.Contains(CannotSave, StringComparison.Ordinal));
        Assert.Contains("denied", error);
        Assert.Equal(savedBefore, File.ReadAllBytes(_folder.PreferencesFile));

        SetFolderMode("777");
        var writable = Play(levels: 1);

        Assert.True(writable.ExitCode == ExitCodes.Ok, writable.ToString());
        Assert.DoesNotContain(CannotSave, writable.Stderr);
        Assert.True(SavedLevel() > seeded, writable.ToString());
    }

    private GameProcess.Result Play(int levels) =>
        GameProcess.RunHeadlessUnprivileged(["--headless", "--bot", "--levels", levels.ToString(), "--seed", "10", "--data-dir", _folder.Path]);

    private int SavedLevel() => new FilePreferenceStore(_folder.PreferencesFile).GetInt(PreferenceKeys.CurrentLevel, 1);

    private void SetFolderMode(string octal) => File.SetUnixFileMode(_folder.Path, (UnixFileMode)Convert.ToInt32(octal, 8));

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
