using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Game.App;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;
using CorridorClash.Tests.Desktop.Png;
using Colour = CorridorClash.Engine.Rendering.Color;

namespace CorridorClash.Tests.Desktop.EndToEnd;

/// <summary>
/// The game from the outside, as a player meets it: the real executable in its window on a virtual display,
/// the mouse and keys driven by xdotool, the game followed through its trace. It waits out the splash, opens and
/// closes the settings, taps play, swipes through level 1 to a win (a lost attempt is retried), goes on to the
/// next level, and then reads what the game left on disk. F12 takes the screenshots, as it does for a player.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlayThroughTheWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // One wait for one thing the game should do; generous for a slow machine, never a sleep.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    // The whole of level 1, lost attempts and retries included.
    private static readonly TimeSpan LevelBudget = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-e2e-").FullName;
    private readonly PanelSpots _spots = new(Width, Height);

    // The first fight the player wins, caught as it starts: the enemy's badge says it can be beaten.
    private PngImage? _winnableFight;

    // A buff taken, caught while its "+1" rises over the player. Not the kill: level 1's only kill is the win, and
    // the reward card dims the board from the next frame on.
    private bool _gainSeen;

    // Game seconds between each buff tried and its picture, for the message when no gain was in any.
    private readonly List<double> _gainLate = new();

    private string Data => Path.Combine(_folder, "data");

    public void Dispose()
    {
        _spots.Dispose();
        // The pictures in docs/screenshots come from this run: CORRIDORCLASH_E2E_SHOTS=DIR keeps them there.
        if (Environment.GetEnvironmentVariable("CORRIDORCLASH_E2E_SHOTS") is { Length: > 0 } keep
            && Directory.Exists(Path.Combine(Data, "screenshots")))
        {
            Directory.CreateDirectory(keep);
            foreach (var shot in Directory.GetFiles(Path.Combine(Data, "screenshots")))
            {
                File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), overwrite: true);
            }
        }

        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_player_wins_level_one_with_the_mouse_and_the_game_keeps_the_progress()
    {
        var tracePath = Path.Combine(_folder, "trace.jsonl");
        using var game = GameProcess.StartOnVirtualDisplay(
            ["--data-dir", Data, "--seed", "7", "--trace", tracePath, "--width", $"{Width}", "--height", $"{Height}", "--mute"], _folder);
        var trace = new TraceFollower(tracePath, game);
        // Without a window manager the keys go to the window under the pointer.
        game.Xdo("mousemove", "--window", game.Window, $"{Width / 2}", $"{Height / 2}");

        var splash = Screenshot(game, trace, notBefore: 0);
        Assert.True(splash.Event.Seconds < StartLoading.SplashSeconds, $"the splash shot came at {splash.Event.Seconds} s");
        Assert.DoesNotContain(trace.Events.TakeWhile(e => e != splash.Event), e => e.Kind == "panel-shown");
        var backdrop = (StartupSplash.Backdrop.R, StartupSplash.Backdrop.G, StartupSplash.Backdrop.B);
        Assert.Equal(backdrop, splash.Image.Rgb(2, 2));
        Assert.Equal(backdrop, splash.Image.Rgb(Width - 3, Height - 3));

        var start = trace.WaitFor(e => e.IsPanel("panel-shown", "UIStart"), "the start panel", Wait);
        var level = trace.WaitFor(e => e.Kind == "level", "level 1 built behind it", Wait);
        Assert.Equal((1, "map_001"), (level.Number("level"), level.Text("map")));
        var home = Screenshot(game, trace, start.Seconds + 0.3);
        AssertPainted(home.Image, "UIStart", "TapPlay", new Vector2(-200f, 60f));
        AssertPainted(home.Image, "UIStart", "SetBtn", new Vector2(-45f, 0f));
        AssertPainted(home.Image, "UIStart", "LevelBadge", new Vector2(-200f, 0f));
        // The banner area: its backdrop, or the banner itself once it has loaded, white by day and black by night.
        var bottom = home.Image.Rgb(2, Height - 3);
        Assert.True(new[] { BannerBackdrop.Day, BannerBackdrop.Night, Colour.White, Colour.Black }.Any(c => IsNear(bottom, c)),
            $"the banner area shows {bottom}");

        ClickUntil(game, trace, _spots.At("UIStart", "SetBtn"), e => e.IsPanel("panel-shown", "UISetting"), "the settings panel");
        var shown = trace.Events.Last(e => e.IsPanel("panel-shown", "UISetting"));
        // The pop-up slides in for half a second of game time.
        var settings = Screenshot(game, trace, shown.Seconds + 0.6);
        AssertPainted(settings.Image, "UISetting", "RateUs", new Vector2(250f, 0f));
        AssertPainted(settings.Image, "UISetting", "Language", new Vector2(250f, 0f));
        AssertPainted(settings.Image, "UISetting", "Ribbon", new Vector2(-280f, 0f));
        ClickUntil(game, trace, _spots.At("UISetting", "Close"), e => e.IsPanel("panel-hidden", "UISetting"), "the settings closing");

        ClickUntil(game, trace, _spots.At("UIStart", "TapPlay"), e => e.IsPanel("panel-shown", "UIPlay"), "the play display");
        var playShown = trace.Events.Last(e => e.IsPanel("panel-shown", "UIPlay"));
        var play = Screenshot(game, trace, playShown.Seconds + 0.3);
        AssertPainted(play.Image, "UIPlay", "RePlayBtn", new Vector2(-48f, 10f));
        AssertPainted(play.Image, "UIPlay", "LevelPill", new Vector2(-180f, 0f));
        var sky = (MainScene.Sky.R, MainScene.Sky.G, MainScene.Sky.B);
        Assert.NotEqual(sky, play.Image.Rgb(Width / 2, Height / 2));

        var won = PlayToAWin(game, trace);
        Assert.True(_winnableFight is not null, "no fight was won on the way to the win");
        var beatable = (PowerBadgeColors.BeatableFill.R, PowerBadgeColors.BeatableFill.G, PowerBadgeColors.BeatableFill.B);
        Assert.True(Count(_winnableFight, c => c == beatable) > 40, "the enemy about to be beaten shows no beatable badge");
        Assert.True(_gainSeen, "no rising gain over the player in the pictures taken "
                               + string.Join(", ", _gainLate.Select(s => $"{s:F2} s")) + " after a buff");
        var completed = Screenshot(game, trace, won.Seconds + 0.5);
        AssertPainted(completed.Image, "UICompleted", "NextBtn", new Vector2(140f, 0f));
        AssertPainted(completed.Image, "UICompleted", "RetryBtn", new Vector2(-140f, 0f));
        AssertPainted(completed.Image, "UICompleted", "Star1", Vector2.Zero);

        var before = trace.Events.Count;
        ClickUntil(game, trace, _spots.At("UICompleted", "NextBtn"), e => e.IsPanel("panel-shown", "UIStart"), "the start panel again", from: before);
        var next = trace.WaitFor(e => e.Kind == "level", "the next level built", Wait, from: before);
        Assert.Equal(2, next.Number("level"));
        game.Dispose();

        var prefs = Preferences();
        Assert.Equal(2, prefs[PreferenceKeys.CurrentLevel]);
        Assert.Equal(2, prefs[PreferenceKeys.ShowingLevel]);
        Assert.Equal(trace.Events.Last(e => e.Kind == "outcome").Number("buffs"), prefs[PreferenceKeys.PlayerCoin]);
        AssertLevelEvents(lostFirst: trace.Events.Any(e => e.Kind == "outcome" && !e.Flag("won")));
        // One file a press, numbered in order, none written over.
        var saved = trace.Events.Where(e => e.Kind == "screenshot").Select(e => e.Text("file")).ToList();
        Assert.Equal(Enumerable.Range(1, saved.Count).Select(i => $"screenshot-{i:000}.png"), saved);
        Assert.Equal(saved, Directory.GetFiles(Path.Combine(Data, "screenshots")).Select(Path.GetFileName).Order());
    }

    // Swipes until the reward card is up; a lost attempt goes back through the failed panel and the start panel.
    private TraceEvent PlayToAWin(WindowedGame game, TraceFollower trace)
    {
        var pilot = new CorridorPilot();
        var applied = 0;
        var clock = Stopwatch.StartNew();
        var swiped = MoveDirection.None;
        var swipedAt = TimeSpan.Zero;
        while (clock.Elapsed < LevelBudget)
        {
            // By index, not by what this poll returned: the waits of a retry read on, and the rebuilt level's
            // events they read must reach the pilot too.
            trace.Poll();
            while (applied < trace.Events.Count)
            {
                var e = trace.Events[applied++];
                pilot.Apply(e);
                if (e.Kind == "fight" && _winnableFight is null && e.Number("power") >= e.Number("enemy"))
                {
                    _winnableFight = Screenshot(game, trace, e.Seconds).Image;
                }

                // A pop-up shows for 0.9 s and fades over its second half; a picture that came too late on a busy
                // machine is tried again at a later buff.
                if (e.Kind == "buff" && !_gainSeen && _gainLate.Count < 5)
                {
                    var (shot, image) = Screenshot(game, trace, e.Seconds);
                    _gainLate.Add(shot.Seconds - e.Seconds);
                    _gainSeen = Count(image, c => IsNear(c, PowerGainPopups.Ink)) > 20;
                }

                if (e.IsPanel("panel-shown", "UICompleted"))
                {
                    return e;
                }

                if (e.IsPanel("panel-shown", "UIFailed"))
                {
                    Retry(game, trace);
                    swiped = MoveDirection.None;
                }
            }

            var wanted = pilot.Choose();
            // A swipe a slow frame missed is made again; the same direction twice changes nothing.
            var stale = clock.Elapsed - swipedAt > TimeSpan.FromSeconds(1) && pilot.Running != wanted;
            if (wanted != MoveDirection.None && (wanted != swiped || stale))
            {
                Swipe(game, wanted);
                swiped = wanted;
                swipedAt = clock.Elapsed;
            }

            if (game.HasExited)
            {
                Assert.Fail($"the game ended during level 1\n{game.Output}");
            }

            Thread.Sleep(10);
        }

        Assert.Fail($"level 1 was not won within {LevelBudget.TotalSeconds} s; the trace's last events:\n"
                    + string.Join('\n', trace.Events.TakeLast(20).Select(e => e.Fields.ToString())));
        return null!;
    }

    private void Retry(WindowedGame game, TraceFollower trace)
    {
        var from = trace.Events.Count;
        ClickUntil(game, trace, _spots.At("UIFailed", "RetryBtn"), e => e.IsPanel("panel-shown", "UIStart"), "the start panel after a loss", from);
        ClickUntil(game, trace, _spots.At("UIStart", "TapPlay"), e => e.IsPanel("panel-shown", "UIPlay"), "the play display again", from);
    }

    private static void Swipe(WindowedGame game, MoveDirection direction)
    {
        const float travel = 60f;
        var (dx, dy) = direction switch
        {
            MoveDirection.Up => (0f, -travel),
            MoveDirection.Down => (0f, travel),
            MoveDirection.Left => (-travel, 0f),
            _ => (travel, 0f),
        };
        // From the middle of the board, clear of the buttons along the top.
        game.Drag(Width / 2f, Height * 0.55f, dx, dy);
    }

    // Clicks until the game answers; a click a slow frame missed is made again, three times at most.
    private static void ClickUntil(WindowedGame game, TraceFollower trace, Vector2 at, Func<TraceEvent, bool> answer, string what, int? from = null)
    {
        var start = from ?? trace.Events.Count;
        for (var attempt = 1; ; attempt++)
        {
            game.Click(at.X, at.Y);
            try
            {
                trace.WaitFor(answer, what, attempt < 3 ? TimeSpan.FromSeconds(4) : Wait, start);
                return;
            }
            catch (Xunit.Sdk.XunitException) when (attempt < 3 && !game.HasExited)
            {
            }
        }
    }

    // Holds F12 until the game says it saved the picture, so a slow frame cannot miss the key; again while the
    // picture came before the moment asked for.
    private (TraceEvent Event, PngImage Image) Screenshot(WindowedGame game, TraceFollower trace, double notBefore)
    {
        while (true)
        {
            var from = trace.Events.Count;
            game.Xdo("keydown", "F12");
            var shot = trace.WaitFor(e => e.Kind == "screenshot", "a screenshot", Wait, from);
            game.Xdo("keyup", "F12");
            if (shot.Seconds >= notBefore)
            {
                var image = PngImage.Load(Path.Combine(Data, "screenshots", shot.Text("file")));
                Assert.Equal((Width, Height), (image.Width, image.Height));
                return (shot, image);
            }

            // Game time runs no faster than the wall clock, so waiting the difference is the least it takes.
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0.05, notBefore - shot.Seconds)));
            trace.Poll();
        }
    }

    private static int Count(PngImage image, Func<(byte R, byte G, byte B), bool> match)
    {
        var count = 0;
        for (var x = 0; x < image.Width; x++)
        {
            for (var y = 0; y < image.Height; y++)
            {
                count += match(image.Rgb(x, y)) ? 1 : 0;
            }
        }

        return count;
    }

    // The pixel at offset from the child's centre is the colour the template paints the child in.
    private void AssertPainted(PngImage image, string tag, string child, Vector2 offset)
    {
        var at = _spots.At(tag, child, offset);
        var pixel = image.Rgb((int)at.X, (int)at.Y);
        var colour = _spots.Colour(tag, child);
        Assert.True(IsNear(pixel, colour), $"{tag}/{child} at {at}: {pixel} instead of {colour}");
    }

    private Dictionary<string, int> Preferences()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "preferences.json")));
        return json.RootElement.GetProperty("values").EnumerateObject()
            .Where(p => p.Value.GetProperty("type").GetString() == "int")
            .ToDictionary(p => p.Name, p => p.Value.GetProperty("value").GetInt32());
    }

    // Every line of every sink's log is a whole record, numbered in order; each sink heard level 1 start, and
    // its first-play win, or its failure when an attempt was lost first; the catalogue's own sink counts the win.
    private void AssertLevelEvents(bool lostFirst)
    {
        var sinks = new Dictionary<string, string> { ["appmetrica"] = "am_", ["firebase"] = "fb_", ["mytracker"] = "mt_", ["flurry"] = "flu_" };
        foreach (var (sink, prefix) in sinks)
        {
            var records = File.ReadAllLines(Path.Combine(Data, "analytics", sink + ".jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            Assert.Equal(Enumerable.Range(1, records.Count), records.Select(r => r.GetProperty("seq").GetInt32()));
            Assert.All(records, r =>
            {
                Assert.True(DateTime.TryParse(r.GetProperty("time").GetString(), CultureInfo.InvariantCulture, out _), r.ToString());
                Assert.False(string.IsNullOrEmpty(r.GetProperty("kind").GetString()), r.ToString());
                Assert.False(string.IsNullOrEmpty(r.GetProperty("name").GetString()), r.ToString());
            });
            // Each level event carries the level as its one parameter.
            var levelOne = records
                .Where(r => r.TryGetProperty("params", out var p) && p.EnumerateObject().Select(v => v.Value.GetString()).SequenceEqual(["001"]))
                .Select(r => r.GetProperty("name").GetString()).ToList();
            Assert.Contains(prefix + "level_1stPlay", levelOne);
            Assert.Contains(prefix + (lostFirst ? "level_fail" : "level_1stPlay&win"), levelOne);
            if (sink == "flurry")
            {
                Assert.Contains("total_win", levelOne);
            }
        }
    }

    private static bool IsNear((byte R, byte G, byte B) c, Colour want) =>
        Math.Abs(c.R - want.R) <= 8 && Math.Abs(c.G - want.G) <= 8 && Math.Abs(c.B - want.B) <= 8;
}
