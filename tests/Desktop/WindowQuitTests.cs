/*
 * Starts the real game on an X server of its own, ends it in one of four ways from outside, and
 * checks the exit code, stderr and log. The theory launches the process, finds its window with
 * Xdotool, polls the log until a first frame is drawn, then closes, destroys or signals.
 * Environment points both the game and xdotool at the same private display, and AskToClose talks
 * to that display directly through Xlib. The log can be judged in full only after the process has
 * ended, so the checks on it come last.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using CorridorClash.Hosting;

namespace CorridorClash.Tests.Desktop;

/// <summary>
/// The ways a desktop ends a running game from outside: a window manager's close (the polite WM_DELETE_WINDOW
/// message, or destroying the window outright as xdotool windowclose does), SIGTERM at log-out, Ctrl+C in the
/// terminal. Each is a normal quit: exit 0, with the log closed after its last line.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class WindowQuitTests : IDisposable
{
    private const int SigInt = 2;
    private const int SigTerm = 15;
    /// <summary>
    /// Bounds both the wait for the first frame and the wait for the exit, so one case can spend up
    /// to 40 s on each.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(40);

    /// <summary>
    /// xUnit builds a new instance for each theory case, so the cases share no log, and a crash
    /// file found here belongs to this run.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-quit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The second value is the reason the log must give, so a quit that exits 0 but was taken for
    /// another kind still fails.
    /// </summary>
    [Theory]
    [InlineData("destroy", "the window was destroyed by another program")]
    [InlineData("delete", "the window was closed")]
    [InlineData("SIGTERM", "SIGTERM received")]
    [InlineData("SIGINT", "SIGINT received")]
    public async Task A_quit_from_outside_exits_0_with_the_log_complete(string how, string reason)
    {
        // Declared before the game so that it is disposed after it: the display outlives the
        // process drawing on it.
        using var server = OwnXServer.Start();
        var logPath = Path.Combine(_folder, LogFile.FileName);
        using var game = Process.Start(Environment(server.Display, GameProcess.StartInfo(
            GameProcess.DotnetHost(), [GameProcess.GameAssembly(), "--mute", "--data-dir", _folder])))!;
        // Needs a start info that redirects stdin, stdout and stderr; touching these streams
        // throws otherwise. Closing stdin gives the game end-of-file at once.
        game.StandardInput.Close();
        // Both pipes are drained from the start. A game that filled an unread pipe would block in
        // its write and never reach its exit.
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            // With --sync, xdotool search waits until a window matches. It prints one id per line,
            // and the first is taken.
            var window = Xdotool(server.Display, "search", "--sync", "--name", "^CorridorClash$").Split('\n')[0].Trim();
            // A window can exist before anything is drawn in it. Waiting for this log line makes
            // the quit arrive while frames are running.
            WaitUntil(() => File.Exists(logPath) && ReadShared(logPath).Contains("first frame drawn"), "the first frame");
            switch (how)
            {
                case "destroy":
                    Xdotool(server.Display, "windowclose", window);
                    break;
                case "delete":
                    AskToClose(server.Display, ulong.Parse(window));
                    break;
                default:
                    // Covers both signals: "SIGTERM" sends 15 and the remaining case sends 2. kill
                    // returns 0 when the signal was sent, which says nothing yet about the game's
                    // answer.
                    Assert.Equal(0, kill(game.Id, how == "SIGTERM" ? SigTerm : SigInt));
                    break;
            }

            Assert.True(game.WaitForExit(Wait), $"the game did not end after {how}");
        }
        finally
        {
            // Reached with a live game when a step above failed or timed out. Disposing a Process
            // only releases the handle, so without the kill the game would be left running.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        await game.WaitForExitAsync();
        // These reads complete when the pipes close, so they are awaited after the exit and hold
        // the whole output for the failure message.
        var (printed, complained) = (await stdout, await stderr);
        Assert.True(game.ExitCode == ExitCodes.Ok, $"exit {game.ExitCode}\n--- stdout\n{printed}\n--- stderr\n{complained}");
        // Xlib's default handler prints "X Error" when a request fails, for example one naming a
        // window that is already destroyed.
        Assert.DoesNotContain("X Error", complained);
        var log = File.ReadAllText(logPath);
        // A final newline shows that the last line was written whole. It is then trimmed, or the
        // split would leave an empty last element for the next check.
        Assert.EndsWith("\n", log);
        var lines = log.TrimEnd('\n').Split('\n');
        // The frame count varies from run to run and is matched loosely; the reason is escaped so
        // that its characters count literally.
        Assert.Matches($"^quit after [0-9]+ frames: {Regex.Escape(reason)}$", lines[^1]);
        Assert.Empty(Directory.EnumerateFiles(_folder, "crash-*.log"));
    }

    /// <summary>
    /// Changes the given start info and returns the same object. Dropping WAYLAND_DISPLAY keeps a
    /// child off the desktop's own Wayland session, and dropping XAUTHORITY keeps that session's X
    /// credentials out of use on the private server.
    /// </summary>
    private static ProcessStartInfo Environment(string display, ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XAUTHORITY");
        return start;
    }

    /// <summary>
    /// The game still has its log open for writing, so the reader must allow other writers;
    /// File.ReadAllText shares for reading only and suits the log after the exit.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Tests the condition before looking at the clock, so one that already holds passes without a
    /// sleep; otherwise it polls every 50 ms.
    /// </summary>
    private static void WaitUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Wait, $"no sign of {what} after {Wait.TotalSeconds} s");
            Thread.Sleep(50);
        }
    }

    private static string Xdotool(string display, params string[] args)
    {
        var xdotool = GameProcess.FindOnPath("xdotool")
                      ?? throw new Xunit.Sdk.XunitException("xdotool is not on PATH (scripts/test.sh installs it)");
        // The timeout command ends xdotool after 40 s, since a search with --sync would otherwise
        // wait for ever. It then returns a non-zero code, which fails the assertion below.
        using var process = Process.Start(Environment(display, GameProcess.StartInfo("timeout", ["40", xdotool, .. args])))!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed with {process.ExitCode}: {error.Result}");
        return output.Result;
    }

    // What a window manager's close button sends: a WM_PROTOCOLS client message naming WM_DELETE_WINDOW.
    private static unsafe void AskToClose(string display, ulong window)
    {
        const int clientMessage = 33;
        // A second client connection, separate from the game's own. XOpenDisplay returns null on
        // failure, and calling Xlib with that would crash the test host.
        var connection = XOpenDisplay(display);
        Assert.True(connection != IntPtr.Zero, $"could not connect to {display}");
        try
        {
            // An XEvent is 24 longs; a client message's fields in order, its data from the eighth on.
            var message = stackalloc long[24];
            // On 64-bit Linux each field takes one 8-byte slot, padding included: type, serial,
            // send_event, display, window, message type, format, data. Slot 1, the serial, is left
            // alone.
            message[0] = clientMessage;
            message[2] = 1;
            message[3] = connection;
            message[4] = (long)window;
            message[5] = (long)XInternAtom(connection, "WM_PROTOCOLS", 0);
            // The format says the data is made of 32-bit items, although Xlib holds each of them
            // in a long.
            message[6] = 32;
            message[7] = (long)XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            // With no propagation and an empty event mask, the X server hands the event to the
            // client that created the window, here the game. A result of 0 means the event could
            // not be encoded.
            Assert.NotEqual(0, XSendEvent(connection, (nuint)window, 0, 0, message));
            // XSendEvent only queues the request in this client's buffer; the flush sends it.
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int kill(int pid, int signal);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    /// <summary>
    /// Passing 0 for onlyIfExists creates the atom when no client has named it yet, so the result
    /// is usable either way.
    /// </summary>
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XSendEvent(IntPtr display, nuint window, int propagate, long eventMask, long* xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
