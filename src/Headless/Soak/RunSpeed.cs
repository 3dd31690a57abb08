using System.Diagnostics;
using System.Globalization;
using CorridorClash.Headless.Session;

namespace CorridorClash.Headless.Soak;

/// <summary>
/// Measures a headless run for the performance notes: game seconds per wall-clock second, the process's peak
/// working set, and the bytes allocated per frame once the first <see cref="WarmUpFrames"/> are behind. Its
/// figures go to the console only, never into the trace, which must not depend on the machine.
/// </summary>
public sealed class RunSpeed
{
    /// <summary>Frames left out of the allocation figure: the start-up scene, the first level, the first panels.</summary>
    public const int WarmUpFrames = 600;

    private readonly HeadlessSession _session;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private long _allocatedAtWarmUp = -1;

    public RunSpeed(HeadlessSession session)
    {
        _session = session;
        _session.AfterFrame = OnFrame;
    }

    /// <summary>One line with the figures so far.</summary>
    public string Report()
    {
        var wall = _wall.Elapsed.TotalSeconds;
        var measured = _session.Frame - WarmUpFrames;
        var perFrame = _allocatedAtWarmUp >= 0 && measured > 0
            ? (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWarmUp) / (double)measured
            : double.NaN;
        using var process = Process.GetCurrentProcess();
        return string.Create(CultureInfo.InvariantCulture,
            $"{_session.Frame} frames, {_session.Seconds:F1} game s in {wall:F2} wall s ({_session.Seconds / wall:F0} game s per wall s); "
            + $"peak working set {process.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MiB; "
            + $"{perFrame:F0} bytes allocated per frame after {WarmUpFrames} frames");
    }

    private void OnFrame(HeadlessSession session)
    {
        if (session.Frame == WarmUpFrames)
        {
            _allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
        }
    }
}
