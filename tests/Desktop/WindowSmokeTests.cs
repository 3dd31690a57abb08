/*
 * Runs the game as a separate process and judges it from outside, by its exit code, its output and
 * the pixels of a screenshot it saves. The drawing tests run it on a virtual display for a fixed
 * number of frames, then probe chosen pixels of the PNG. The remaining tests run it headless and
 * read its messages. Both kinds pass the run's text to the exit code assertion, so a failure shows
 * what the game printed.
 */
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop.Png;

namespace CorridorClash.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// Serves as the game's data directory and holds the screenshot, so a run neither reads nor
    /// changes a player's own files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Opens_on_the_splash()
    {
        var shot = Path.Combine(_folder, "splash.png");

        // At 60 frames a second ten frames take about 0.17 s, well inside the splash's 2.25 s.
        var run = GameProcess.RunOnVirtualDisplay(["--screenshot", shot, "--frames", "10", "--data-dir", _folder]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var backdrop = (StartupSplash.Backdrop.R, StartupSplash.Backdrop.G, StartupSplash.Backdrop.B);
        // Two pixels in from the top left and bottom right corners, so the backdrop must reach
        // both ends of the 540 x 960 view.
        Assert.Equal(backdrop, image.Rgb(2, 2));
        Assert.Equal(backdrop, image.Rgb(537, 957));
        // The title's white letters across the top, the maze's cream floor in the middle.
        Assert.True(Enumerable.Range(40, 460).Any(x => IsNear(image.Rgb(x, 180), (244, 247, 255))), "no title");
        // Drawn colours are compared with a tolerance, unlike the backdrop, which must match
        // exactly.
        Assert.True(IsNear(image.Rgb(174, 386), (241, 231, 207)), $"no maze floor: {image.Rgb(174, 386)}");
    }

    [Fact]
    public void Draws_the_scene_after_the_splash_and_saves_a_screenshot()
    {
        var shot = Path.Combine(_folder, "shot.png");

        // The splash lasts 2.25 s of game time; at most 60 frames a second, 200 frames are well past it.
        var run = GameProcess.RunOnVirtualDisplay(["--screenshot", shot, "--frames", "200", "--data-dir", _folder]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        Assert.True(File.Exists(shot), $"no screenshot was written\n{run}");
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // A cleared window, or the splash's flat areas alone, would have few colours; 16 is a low
        // bar that a drawn board passes easily.
        Assert.True(image.DistinctColours() >= 16, $"only {image.DistinctColours()} colours: the scene was not drawn");
        // Level 1's board fills the middle of the view: neither the empty sky nor an undrawn black.
        var sky = (MainScene.Sky.R, MainScene.Sky.G, MainScene.Sky.B);
        var black = ((byte)0, (byte)0, (byte)0);
        // The exact centre of the view. Two checks are needed because a missing board would show
        // the sky, while a missing scene could leave black.
        Assert.NotEqual(sky, image.Rgb(270, 480));
        Assert.NotEqual(black, image.Rgb(270, 480));
        Assert.NotEqual(black, image.Rgb(2, 2));
        // The bottom 80 pixels are the banner's, and the banner is black at night: look just above it.
        Assert.NotEqual(black, image.Rgb(537, 870));
    }

    /// <summary>
    /// The game is asked for a landscape window, and the view must keep its 9:16 shape instead of
    /// stretching to fill it.
    /// </summary>
    [Fact]
    public void A_wide_window_keeps_the_portrait_view_centred_between_bars()
    {
        var shot = Path.Combine(_folder, "wide.png");

        var run = GameProcess.RunOnVirtualDisplay(
            ["--width", "1000", "--height", "600", "--screenshot", shot, "--frames", "5", "--data-dir", _folder]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((1000, 600), (image.Width, image.Height));
        // 1080 x 1920 scaled to 600 high is 337.5 wide: pixels 331 to 668 are the view.
        var black = ((byte)0, (byte)0, (byte)0);
        var sky = (MainScene.Sky.R, MainScene.Sky.G, MainScene.Sky.B);
        // The four black probes lie in the bars: two far out and two about six pixels beyond the
        // view's edges, near the top and the bottom. Bars that were too narrow or too short would
        // fail here.
        Assert.Equal(black, image.Rgb(10, 300));
        Assert.Equal(black, image.Rgb(325, 5));
        Assert.Equal(black, image.Rgb(675, 595));
        Assert.Equal(black, image.Rgb(990, 300));
        // About five pixels inside the left and right edges, at the top and the bottom, so
        // together with the probes at 325 and 675 they pin each edge to within a dozen pixels.
        Assert.NotEqual(black, image.Rgb(336, 5));
        Assert.NotEqual(black, image.Rgb(664, 595));
        // The middle must show the board, not just the sky, which would also pass for "not black".
        Assert.NotEqual(sky, image.Rgb(500, 300));
        Assert.NotEqual(black, image.Rgb(500, 300));
    }

    /// <summary>
    /// The message must name the DISPLAY variable, so that a user can tell what to set.
    /// </summary>
    [Fact]
    public void Without_a_display_it_says_so_and_exits_non_zero()
    {
        var run = GameProcess.RunHeadless(["--data-dir", _folder]);

        Assert.True(run.ExitCode == ExitCodes.NoDisplay, run.ToString());
        Assert.Contains("no display", run.Stderr);
        Assert.Contains("DISPLAY", run.Stderr);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_reported_instead_of_crashing()
    {
        // Sets a display number at which no server is expected to listen. The exit code is the
        // same as without a display, so the message is what tells the two cases apart, and it must
        // repeat the value tried.
        var run = GameProcess.RunHeadless(["--data-dir", _folder], env => env["DISPLAY"] = ":4711");

        Assert.True(run.ExitCode == ExitCodes.NoDisplay, run.ToString());
        Assert.Contains("no display: cannot connect to the X server at DISPLAY ':4711'", run.Stderr);
    }

    /// <summary>
    /// Help that was asked for goes to stdout and counts as success.
    /// </summary>
    [Fact]
    public void Help_lists_every_option_and_exits_zero()
    {
        var run = GameProcess.RunHeadless(["--help"]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        foreach (var option in new[] { "--help", "--data-dir", "--width", "--height", "--screenshot", "--frames", "--seed", "--fullscreen", "--mute" })
        {
            Assert.Contains(option, run.Stdout);
        }
    }

    /// <summary>
    /// Usage shown because of a mistake goes to stderr with its own exit code, so a script reading
    /// stdout does not take it for output.
    /// </summary>
    [Fact]
    public void An_unknown_option_is_named_with_the_usage_and_exit_code_2()
    {
        var run = GameProcess.RunHeadless(["--frobnicate"]);

        Assert.True(run.ExitCode == ExitCodes.BadCommandLine, run.ToString());
        Assert.Contains("unknown option '--frobnicate'", run.Stderr);
        Assert.Contains("usage: corridorclash", run.Stderr);
    }

    /// <summary>
    /// Allows 6 steps either way per channel, enough for blending and rounding: a wanted 244
    /// accepts 238 to 250. The subtraction is done in int, so a byte below the wanted value gives a
    /// negative number and does not wrap.
    /// </summary>
    private static bool IsNear((byte R, byte G, byte B) c, (int R, int G, int B) want) =>
        Math.Abs(c.R - want.R) <= 6 && Math.Abs(c.G - want.G) <= 6 && Math.Abs(c.B - want.B) <= 6;
}
