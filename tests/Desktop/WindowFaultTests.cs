using System.Text.RegularExpressions;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop.Png;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Desktop;

/// <summary>What a desktop does to a window mid-level: shrink it to nothing, minimise it, take its focus away.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowFaultTests : IDisposable
{
    // Drives the game on its display with xdotool. raylib reads the mouse and keys once a frame, so every
    // press is held for a tenth of a second. The virtual display has no window manager, so the script does
    // what one would: minimising unmaps the window (which takes its focus away), restoring maps it again and
    // gives the focus back, and nothing stops a resize below the window's minimum size.
    private const string Driver = """
        "$@" &
        game=$!
        w=$(timeout 60 xdotool search --sync --name '^CorridorClash$' | head -n 1)
        if [ -z "$w" ]; then wait "$game"; exit $?; fi
        tap() { xdotool mousemove --window "$w" "$1" "$2" mousedown 1; sleep 0.1; xdotool mouseup 1; }
        sleep 3.5
        tap 270 725
        sleep 0.4
        xdotool keydown Right; sleep 0.1; xdotool keyup Right
        sleep 0.6
        xdotool windowsize "$w" 1 1; sleep 0.4
        xdotool windowsize "$w" 180 320; sleep 0.4
        xdotool windowunmap "$w"; sleep 0.6
        xdotool windowmap "$w"; sleep 0.2
        xdotool windowsize "$w" 540 960; sleep 0.2
        xdotool windowfocus "$w"; sleep 0.2
        tap 270 480
        sleep 0.3
        kill -0 "$game" && echo "driver: still running after the window was restored"
        wait "$game"
        """;

    // Starts an X server of its own (it names its free display once it is ready), starts the game on it, and
    // stops the server under the running game, once the splash is over and the day's login is saved.
    private const string LostDisplayDriver = """
        display_file=$1; shift
        Xvfb -displayfd 5 -screen 0 1280x1024x24 -nolisten tcp 5>"$display_file" 2>/dev/null &
        server=$!
        for _ in $(seq 100); do [ -s "$display_file" ] && break; sleep 0.1; done
        export DISPLAY=":$(cat "$display_file")"
        "$@" &
        game=$!
        timeout 60 xdotool search --sync --name '^CorridorClash$' >/dev/null
        sleep 3.5
        kill "$server"
        gone=$(date +%s%N)
        wait "$game"
        code=$?
        echo "driver: exit $code, $(( ($(date +%s%N) - gone) / 1000000 )) ms after the display went away"
        """;

    private static readonly (byte R, byte G, byte B) PauseCard = (0x22, 0x30, 0x4A);

    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_level_survives_a_tiny_window_and_a_minimise_and_plays_on_once_restored_and_clicked()
    {
        var shot = Path.Combine(_folder, "restored.png");

        // At most 60 frames a second: 600 frames outlast the driver's 7.5 s by a margin, and a slow machine only
        // makes the margin wider.
        var run = GameProcess.RunOnVirtualDisplayWith(Driver, ["--frames", "600", "--screenshot", shot, "--data-dir", _folder]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        Assert.Contains("driver: still running after the window was restored", run.Stdout);
        var log = File.ReadAllLines(Path.Combine(_folder, LogFile.FileName));
        Assert.DoesNotContain(log, line => line.StartsWith("error", StringComparison.Ordinal));
        // The game's own errors start their line; the sound library's complaints about the missing card do not.
        Assert.DoesNotContain(run.Stderr.Split('\n'), line => line.StartsWith("error:", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Stdout.Split('\n'), line => line.StartsWith("WARNING:", StringComparison.Ordinal)
                                                               && !line.StartsWith("WARNING: AUDIO:", StringComparison.Ordinal));
        // There is no sound card here: one line says so and the game plays on in silence.
        Assert.Single(log, line => line == "no audio device: running silent");

        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() >= 16, $"only {image.DistinctColours()} colours: the scene was not drawn");
        // The pause card sat here while the window was away; the click took it off.
        Assert.True(Count(image, 100..440, 390..570, c => c == PauseCard) < 1000, "the pause card is still shown");
        // The level is under way (or already decided): the start panel, with its gold title over the green
        // button that was tapped, is gone.
        var green = Count(image, 140..400, 700..750, c => c.G > c.R + 60 && c.G > c.B + 60);
        var gold = Count(image, 140..400, 170..235, c => c.R > 200 && c.G is > 150 and < 220 && c.B < 120);
        Assert.False(green > 500 && gold > 500, $"the start panel is still shown ({green} green, {gold} gold pixels)");
    }

    [Fact]
    public void A_display_that_goes_away_under_the_running_game_ends_it_at_once_with_its_progress_kept()
    {
        var run = GameProcess.RunWithDriver(LostDisplayDriver, [Path.Combine(_folder, "display")], ["--data-dir", _folder]);

        var ending = Regex.Match(run.Stdout, @"driver: exit (\d+), (\d+) ms after the display went away");
        Assert.True(ending.Success, run.ToString());
        // The window library ends the process itself; what matters is that it neither hangs nor starts again.
        Assert.NotEqual("0", ending.Groups[1].Value);
        Assert.InRange(int.Parse(ending.Groups[2].Value), 0, 10_000);
        var lines = File.ReadAllText(Path.Combine(_folder, LogFile.FileName));
        Assert.True(Regex.Count(lines, "first frame drawn") == 1, run.ToString() + lines);
        using var log = new LogCapture();
        var saved = new FilePreferenceStore(DataDirectory.PreferencesFile(_folder));
        Assert.Empty(log.Errors);
        Assert.True(saved.GetInt(PreferenceKeys.LoginTimes, 0) == 1, run.ToString());
    }

    private static int Count(PngImage image, Range xs, Range ys, Func<(byte R, byte G, byte B), bool> match)
    {
        var count = 0;
        for (var x = xs.Start.Value; x < xs.End.Value; x++)
        {
            for (var y = ys.Start.Value; y < ys.End.Value; y++)
            {
                count += match(image.Rgb(x, y)) ? 1 : 0;
            }
        }

        return count;
    }
}
