/*
 * Starts the game for a few frames and checks what it reports about its surroundings: a display
 * without OpenGL, a machine with or without sound, and the multisampling in force. Problems the
 * user must act on are looked for on stderr, and the rest in the log file inside the data
 * directory. That directory is fresh for each case, so a saved setting is there only when the test
 * writes it first.
 */
using CorridorClash.Desktop.Window;
using CorridorClash.Engine.Storage;
using CorridorClash.Hosting;


namespace CorridorClash.Tests.Desktop;

/// <summary>What the window's start says on a display that cannot run it, and what it leaves off the console.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void An_x_server_without_opengl_is_reported_with_exit_3_instead_of_crashing()
    {
        // Starts the server with its GLX extension switched off, so connecting works and the
        // failure comes later, when OpenGL is set up.
        using var server = OwnXServer.Start("-extension", "GLX");

        var run = GameProcess.RunOnDisplay(server.Display, ["--frames", "5", "--mute", "--data-dir", _folder]);

        Assert.True(run.ExitCode == ExitCodes.NoDisplay, run.ToString());
        // The exit code is shared with a missing display, so the message has to carry the
        // difference. The absent crash file shows that the failure was handled.
        Assert.Contains($"OpenGL could not be started on DISPLAY '{server.Display}': the X server has no GLX extension", run.Stderr);
        Assert.Empty(Directory.EnumerateFiles(_folder, "crash-*.log"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_stacks_complaints_go_to_the_log_and_not_the_console(bool mute)
    {
        string[] args = ["--frames", "5", "--data-dir", _folder];

        var run = GameProcess.RunOnVirtualDisplay(mute ? [.. args, "--mute"] : args);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        // Looks at line starts only, so other text on stderr does not fail the test.
        Assert.DoesNotContain(run.Stderr.Split('\n'), line => line.StartsWith("ALSA lib", StringComparison.Ordinal));
        var log = File.ReadAllLines(Path.Combine(_folder, LogFile.FileName));
        // Depends on the machine: with a working sound card this line is absent and the check
        // inside is skipped. Both lookups compare whole lines, not parts of them.
        if (log.Contains("no audio device: running silent"))
        {
            // Without a sound card the library's own line about it is kept, in the log.
            Assert.Contains("WARNING: AUDIO: Failed to initialize playback device", log);
        }
    }

    /// <summary>
    /// The option beats the saved setting: "on" saved with "off" given ends as off, and "off" saved
    /// with "auto" given ends as auto. The auto cases stop before the outcome and its reason, which
    /// are left open.
    /// </summary>
    [Theory]
    [InlineData(null, null, "(setting auto: ")]
    [InlineData("on", null, "; 4x multisampling on (setting on: asked for)")]
    [InlineData("on", "off", "; 4x multisampling off (setting off: asked for)")]
    [InlineData("off", "auto", "(setting auto: ")]
    public void The_log_names_the_renderer_and_the_multisampling_the_option_or_else_the_saved_setting_chose(
        string? saved, string? option, string expected)
    {
        if (saved is not null)
        {
            // Has to be written before the game starts, into the same folder that --data-dir
            // names, or the game would not find it.
            new DesktopSettings(FilePreferenceStore.OpenIn(_folder)).Multisampling = saved == "on" ? Multisampling.On : Multisampling.Off;
        }

        string[] args = ["--frames", "3", "--mute", "--data-dir", _folder];

        var run = GameProcess.RunOnVirtualDisplay(option is null ? args : [.. args, "--msaa", option]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        // Fails on no such line as well as on two, so the renderer must be logged exactly once per
        // run.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(_folder, LogFile.FileName)),
            l => l.StartsWith("renderer: ", StringComparison.Ordinal));
        Assert.Contains(expected, line);
    }
}
