using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CorridorClash.Tests.Desktop;

/// <summary>
/// An Xvfb of the test's own, for a display started with options xvfb-run does not give (without GLX, say),
/// or one the test talks to itself. The server picks a free display number and names it once it is ready; no
/// authority file, so any local client may connect. Disposing stops it with SIGTERM, so that it removes its
/// lock and socket.
/// </summary>
internal sealed partial class OwnXServer : IDisposable
{
    private const int SigTerm = 15;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _process;

    private OwnXServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>The DISPLAY value of the server, ":N".</summary>
    public string Display { get; }

    public static OwnXServer Start(params string[] options)
    {
        var xvfb = GameProcess.FindOnPath("Xvfb")
                   ?? throw new Xunit.Sdk.XunitException("Xvfb is not on PATH (Debian package xvfb; scripts/test.sh installs it)");
        var process = Process.Start(GameProcess.StartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", .. options]))
                      ?? throw new InvalidOperationException("could not start Xvfb");
        process.StandardInput.Close();
        var stderr = process.StandardError.ReadToEndAsync();
        var number = process.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartTimeout) || string.IsNullOrWhiteSpace(number.Result))
        {
            Stop(process);
            throw new Xunit.Sdk.XunitException($"Xvfb did not name its display\n{(stderr.Wait(TimeSpan.FromSeconds(5)) ? stderr.Result : "")}");
        }

        return new OwnXServer(process, $":{number.Result.Trim()}");
    }

    public void Dispose() => Stop(_process);

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            kill(process.Id, SigTerm);
            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                process.Kill();
            }
        }

        process.WaitForExit();
        process.Dispose();
    }

    [LibraryImport("libc.so.6")]
    private static partial int kill(int pid, int signal);
}
