using System.Runtime.InteropServices;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP ask the window to quit as its close button does: the loop ends after the frame it
/// is in, the world and the logs are closed, and the exit is 0. A second signal, for a game that does not get to
/// its next frame, ends the process at once as the signal would by default.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private string? _reason;

    private QuitSignals()
    {
    }

    /// <summary>What asked to quit ("SIGTERM", ...), or null while nothing has.</summary>
    public string? Reason => Volatile.Read(ref _reason);

    /// <summary>Starts listening; without signal support (not a Unix system) nothing is ever received.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var (signal, name) in new[] { (PosixSignal.SIGTERM, "SIGTERM"), (PosixSignal.SIGINT, "SIGINT"), (PosixSignal.SIGHUP, "SIGHUP") })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, context => signals.Receive(name, context)));
            }
            catch (PlatformNotSupportedException)
            {
                // The signal keeps its default.
            }
        }

        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }

    private void Receive(string name, PosixSignalContext context) =>
        context.Cancel = Interlocked.CompareExchange(ref _reason, name, null) is null;
}
