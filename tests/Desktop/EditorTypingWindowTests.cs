/*
 * Types a file name into the level editor's File field in the real game on a virtual display, then
 * checks the file saved and the preferences left behind. The test lays out the same editor scene
 * in its own process to find where to click, and follows the game through its log and data folder.
 * Polling stops when the awaited file or log line appears, when Wait runs out or when the game
 * exits.
 */
using System.Numerics;
using System.Text.Json;
using CorridorClash.Desktop.Layout;
using CorridorClash.Desktop.Window;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop.EndToEnd;

namespace CorridorClash.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class EditorTypingWindowTests : IDisposable
{
    /// <summary>
    /// The size goes both to the game and to PortraitLayout.Fit; if the two differed, the click
    /// could miss the field.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-editor-typing-").FullName;

    private string Data => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Letters_and_arrows_typed_into_the_file_field_name_the_file_and_switch_neither_sound_nor_full_screen()
    {
        var field = FileFieldCentre();
        using var game = GameProcess.StartOnVirtualDisplay(
            ["--editor", "--level", "2", "--data-dir", Data, "--width", $"{Width}", "--height", $"{Height}"], _folder);
        var saved = Path.Combine(Data, "levels", "level_002mfap.json");
        // The editor proposes "level_002"; the caret stands at its end once the field is pressed. A press before
        // the first frame would never be seen.
        WaitForLog(game, "Level 2 loaded.");
        WaitForLog(game, "first frame drawn");
        game.Click(field.X, field.Y);
        // Each key held over a few frames, as a person types.
        var keys = new List<string>();
        // After m, a, p the name is level_002map; two Lefts put the caret behind the m, f makes it
        // level_002mfap, and the remaining arrows add no text before Return saves.
        foreach (var key in new[] { "m", "a", "p", "Left", "Left", "f", "Up", "Down", "Right", "Right", "Return" })
        {
            keys.AddRange(["keydown", key, "sleep", "0.1", "keyup", key, "sleep", "0.05"]);
        }

        game.Xdo([.. keys]);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(saved) && clock.Elapsed < Wait && !game.HasExited)
        {
            Thread.Sleep(50);
        }

        Assert.True(File.Exists(saved), $"no {Path.GetFileName(saved)}: {string.Join(", ", Saved())}\n{game.Output}");
        // Ended before its preferences and log are read, so they are no longer changing; the using
        // declaration disposes it a second time when the method ends.
        game.Dispose();
        // Nothing written at all is the same as both switches left off.
        var prefsPath = Path.Combine(Data, "preferences.json");
        using var prefs = JsonDocument.Parse(File.Exists(prefsPath) ? File.ReadAllText(prefsPath) : "{}");
        Assert.Equal(0, Switch(prefs.RootElement, DesktopSettings.MutedKey));
        Assert.Equal(0, Switch(prefs.RootElement, DesktopSettings.FullscreenKey));
        Assert.DoesNotContain("Saved to levels/level_002.json", File.ReadAllText(Path.Combine(Data, LogFile.FileName)));
    }

    // Where the editor's File field lands in the window, laid out as the editor lays it out.
    private static Vector2 FileFieldCentre()
    {
        using var world = new World();
        world.Services.Set<IResourceProvider>(new FileResourceProvider(AppContext.BaseDirectory));
        var editor = EditorScene.Open(world);
        var rect = editor.Ui.FileNameText!.Owner.GetComponent<UiRect>()!.CanvasRect;
        // CanvasRect is in reference canvas units, which ToScreen turns into window pixels.
        return PortraitLayout.Fit(Width, Height).ToScreen(rect.Center);
    }

    // A switch the game never wrote is off.
    private static int Switch(JsonElement prefs, string key) =>
        prefs.TryGetProperty("values", out var values) && values.TryGetProperty(key, out var entry)
            ? entry.GetProperty("value").GetInt32()
            : 0;

    private void WaitForLog(WindowedGame game, string line)
    {
        var log = Path.Combine(Data, LogFile.FileName);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < Wait && !game.HasExited)
        {
            // The whole log is searched each time, so a line written before the call counts too.
            if (File.Exists(log) && ReadShared(log).Contains(line, StringComparison.Ordinal))
            {
                return;
            }

            Thread.Sleep(50);
        }

        throw new Xunit.Sdk.XunitException($"the log never said '{line}'\n{game.Output}");
    }

    /// <summary>
    /// Names for the failure message, so a save under a wrong name shows up there.
    /// </summary>
    private IEnumerable<string> Saved() =>
        Directory.Exists(Path.Combine(Data, "levels")) ? Directory.GetFiles(Path.Combine(Data, "levels")).Select(f => Path.GetFileName(f)) : [];

    /// <summary>
    /// The game may still hold the log open for writing, so this open allows other writers, which
    /// File.ReadAllText does not.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
