using System.Text;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Hosting;
using CorridorClash.Hosting.Trace;
using CorridorClash.Services.Ads;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// The window's <c>--trace FILE</c>: the headless run's events (levels, states, fights, panels, preference writes,
/// analytics, adverts) plus every role's cell, each line flushed at once so that whoever drives the window can follow the
/// game while it runs. Frame and time are the window's own, so unlike a headless trace it does not repeat from
/// run to run. The sounds go to the sound device and stay out of it. The analytics service answers on a worker
/// thread, so lines come from more than one thread; the writer keeps each one whole.
/// </summary>
internal sealed class WindowTrace : IDisposable
{
    private readonly StreamWriter _file;
    private readonly RoleCellProbe _cells;
    private World? _world;
    private TraceProbe? _probe;
    private TracingServices? _services;
    private int _frame;

    private WindowTrace(string path)
    {
        // The file the person named: a link there is followed, but only to a regular file, and a named pipe
        // without a reader is refused instead of waited on.
        _file = new StreamWriter(RegularFile.CreateNamed(path), new UTF8Encoding(false)) { AutoFlush = true };
        Writer = new TraceWriter(_file, () => (_frame, _world?.Time.Time ?? 0d));
        _cells = new RoleCellProbe(Writer);
    }

    public TraceWriter Writer { get; }

    /// <summary>
    /// Opens the trace file; null when no trace was asked for. Open it before the world: the world writes its
    /// last preferences while it is disposed, and the trace must still be there to take them.
    /// </summary>
    /// <exception cref="IOException">The file cannot be written, or is not a regular file (a folder, a pipe, a device).</exception>
    public static WindowTrace? Open(RunOptions options) =>
        options.TracePath is { } path ? new WindowTrace(path) : null;

    /// <summary>Puts the preference writes of <paramref name="world"/> into the trace; call once its platform services are wired.</summary>
    public void FollowPreferences(World world)
    {
        _world = world;
        world.Services.Set<IPreferenceStore>(new TracingPreferenceStore(world.Services.Get<IPreferenceStore>(), Writer));
    }

    /// <summary>Puts the analytics events and the adverts into the trace; call once the stand-in services are wired.</summary>
    public void FollowServices(World world, AdStandIns ads)
    {
        _services = TracingServices.WireAnalyticsAndAdverts(world, Writer, ads);
        // The window's sounds go to the sound device, not into the trace.
        _probe = new TraceProbe(Writer, audio: null);
    }

    /// <summary>Writes what changed in the frame just run.</summary>
    public void AfterFrame()
    {
        _frame++;
        _services?.Deliver();
        _probe?.AfterFrame();
        _cells.AfterFrame();
    }

    public void Dispose()
    {
        Writer.Dispose();
        _file.Dispose();
    }
}
