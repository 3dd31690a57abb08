using CorridorClash.Desktop.Audio;
using CorridorClash.Desktop.Input;
using CorridorClash.Desktop.Layout;
using CorridorClash.Desktop.Platform;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Desktop.Ui;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Ads;
using CorridorClash.Game.Scenes;
using CorridorClash.Game.Screens;
using CorridorClash.Hosting;
using CorridorClash.Services;
using CorridorClash.Services.Platform;
using Raylib_cs;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// The desktop window and its loop: open the window, wire the world's services, then per frame feed input,
/// run the world, draw the 3-D scene and the interface. Closing the window (or reaching the requested frame
/// count) disposes the world and unloads everything in reverse order of creation.
/// </summary>
public static class DesktopHost
{
    private const string Title = "CorridorClash";
    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;

    /// <summary>Runs the game until the window closes (or <paramref name="signals"/> ask it to); returns the process exit code.</summary>
    public static int Run(RunOptions options, TextWriter error, QuitSignals? signals = null)
    {
        // raylib's info lines would bury the game's own log; warnings and errors still show. Set before the font's
        // worker and the sound device call into it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // fontconfig and the glyphs take a worker while the display is checked and the window opens.
        using var font = PendingUiFont.Start();
        var problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable, X11Probe.Connect, out var connection);
        if (problem is not null)
        {
            error.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }

        using var log = new LogFile(options.DataDirectory);
        // The sound device and the window's own objects log before the world exists and after it is gone.
        using var route = Log.RouteTo(log);
        // Multisampling is chosen before the window opens, from the settings and the renderer the display has.
        var preferences = WorldBuilder.OpenPreferences(options);
        var saved = new DesktopSettings(preferences).Multisampling;
        var multisampling = MultisamplingChoice.For(options.Multisampling ?? saved, connection!.Renderer());
        Log.Info(multisampling.Describe());

        // The sound device, the world and its services are made before the window opens, the wiring on a worker
        // while the window library starts, since neither draws.
        using var audio = new RaylibAudioBackend { Muted = options.Mute };
        using var trace = WindowTrace.Open(options);
        using var world = new World { LogSink = log };
        var startLayout = PortraitLayout.Fit(options.Width, options.Height);
        var screen = new WindowScreen(startLayout.Width, startLayout.Height);
        using var wiring = WiringOnWorker.Start(world, new WorldBuilder(options)
        {
            Audio = audio,
            Screen = screen,
            Clipboard = new RaylibClipboard(),
            Preferences = preferences,
            PlatformWired = w => trace?.FollowPreferences(w),
        });

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint
                              | (multisampling.On ? ConfigFlags.Msaa4xHint : 0));
        using (connection)
        {
            // The check's connection stays open until the window library has one of its own, so that a virtual
            // display whose only client is the game does not reset between the two.
            Raylib.InitWindow(options.Width, options.Height, Title);
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine($"no display: the window library could not open a {options.Width} x {options.Height} "
                            + $"window on DISPLAY '{display}'");
            return ExitCodes.NoDisplay;
        }

        try
        {
            if (!GlxContextProbe.HasCurrentContext())
            {
                error.WriteLine($"OpenGL could not be started on DISPLAY '{display}': the window has no OpenGL context");
                return ExitCodes.NoDisplay;
            }

            X11ErrorWatch.Install();
            var wired = wiring.Join();
            using var standIns = wired.StandIns;
            return RunWindow(options, error, signals, new WindowParts(font, world, wired.Bridge, standIns, audio, trace, screen));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int RunWindow(RunOptions options, TextWriter error, QuitSignals? signals, WindowParts parts)
    {
        var (font, world, bridge, standIns, audio, trace, screen) = parts;
        // Escape is the game's pause key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        trace?.FollowServices(world, standIns.Ads);
        // Full screen and mute are kept like the game's other settings (through the world's store, which a trace
        // follows); the options switch them on for a run.
        var settings = new DesktopSettings(world.Services.Get<IPreferenceStore>());
        audio.Muted |= settings.Muted;
        if (options.Fullscreen || settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (options.Editor)
        {
            EditorScene.Open(world, options.Level);
        }
        else if (options.ShowAds.Count > 0)
        {
            // Adverts need the main scene's ads manager, so trying them skips the splash.
            GameStart.Open(world, options.Level);
            foreach (var kind in options.ShowAds)
            {
                AdsShowManager.Instance?.DebugShow(kind);
            }
        }
        else if (options.ShowPanel is not null)
        {
            // The panel is brought up over the main scene, so trying it skips the splash.
            GameStart.Open(world, options.Level);
        }
        else
        {
            GameStart.Boot(world, options.Level);
        }

        using var scene = new SceneRenderer();
        using var ui = new UiRenderer(font);
        var labels = new WorldLabelRenderer(ui);
        var input = new InputPump();
        var screenshots = new ScreenshotKey(options.DataDirectory);
        var frames = 0;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        string? quit;
        while ((quit = QuitReason(signals)) is null)
        {
            var layout = PortraitLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            screen.Resize(layout.Width, layout.Height);
            input.Feed(world.Input, layout);
            HandleHostKeys(world.Input, audio, settings);
            world.RunFrame(Raylib.GetFrameTime());
            if (frames == 0 && options.ShowPanel is { } panel)
            {
                // After the first frame, once the panel manager has shown the start panel; laid out again so that
                // the first picture already has it.
                PanelPreview.Show(panel);
                world.UiEvents.LayOut();
            }

            trace?.AfterFrame();

            audio.Update();
            bridge.Tick();

            var dump = options.FrameDumpPath is not null && frames + 1 == options.Frames
                ? new FrameDump(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())
                : null;
            scene.Recording = dump;
            ui.Texts.Recording = dump;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            scene.Draw(world, layout, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            labels.Draw(world, scene.Screen, layout);
            ui.Draw(world, layout.Origin, layout.Scale);
            Raylib.EndDrawing();
            scene.Recording = null;
            ui.Texts.Recording = null;
            if (screenshots.SaveIfPressed(world.Input) is { } shot)
            {
                trace?.Writer.Write("screenshot", ("file", Path.GetFileName(shot)));
            }

            frames++;
            if (frames == 1)
            {
                var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
                Log.Info($"first frame drawn {sinceStart.TotalMilliseconds:F0} ms after the process started");
            }

            if (X11ErrorWatch.OtherError is { } xError)
            {
                throw new InvalidOperationException($"the X server reported an error: {xError}");
            }

            if (options.Frames is { } last && frames >= last)
            {
                Log.Info($"quit after the {frames} frames asked for");
                ReportFps(options, frames, wall.Elapsed.TotalSeconds, scene);
                return Finish(options, dump, error);
            }
        }

        Log.Info($"quit after {frames} frames: {quit}");
        ReportFps(options, frames, wall.Elapsed.TotalSeconds, scene);
        return ExitCodes.Ok;
    }

    // What the start made before and while the window opened, handed to the loop.
    private sealed record WindowParts(PendingUiFont Font, World World, DesktopPlatformBridge Bridge, StandInServices StandIns,
        RaylibAudioBackend Audio, WindowTrace? Trace, WindowScreen Screen);

    // Every way a player or the desktop asks the game to stop ends the loop the same way, between two frames.
    private static string? QuitReason(QuitSignals? signals)
    {
        if (signals?.Reason is { } signal)
        {
            return $"{signal} received";
        }

        if (X11ErrorWatch.WindowLost)
        {
            return "the window was destroyed by another program";
        }

        return Raylib.WindowShouldClose() ? "the window was closed" : null;
    }

    // Read from the world's input, so a key typed into a text field does not reach the host.
    private static void HandleHostKeys(InputState input, RaylibAudioBackend audio, DesktopSettings settings)
    {
        if (input.WasPressed(InputAction.FullScreen))
        {
            Raylib.ToggleBorderlessWindowed();
            settings.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        }

        if (input.WasPressed(InputAction.Mute))
        {
            audio.Muted = !audio.Muted;
            settings.Muted = audio.Muted;
        }
    }

    private static void ReportFps(RunOptions options, int frames, double seconds, SceneRenderer scene)
    {
        if (options.FpsReport && seconds > 0)
        {
            Console.Out.WriteLine(FormattableString.Invariant(
                $"{frames} frames in {seconds:F2} s at {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}: {frames / seconds:F1} frames/s"));
            Console.Out.WriteLine(scene.CountLastPass().Describe());
        }
    }

    private static int Finish(RunOptions options, FrameDump? dump, TextWriter error)
    {
        if (dump is not null && options.FrameDumpPath is { } dumpPath)
        {
            try
            {
                dump.Save(dumpPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"could not write the frame dump to {dumpPath}: {e.Message}");
                return ExitCodes.FrameDumpFailed;
            }
        }

        if (options.ScreenshotPath is not { } path)
        {
            return ExitCodes.Ok;
        }

        if (ScreenCapture.SaveTo(path) is not { } failure)
        {
            return ExitCodes.Ok;
        }

        error.WriteLine($"could not write the screenshot to {path}: {failure}");
        return ExitCodes.ScreenshotFailed;
    }
}
