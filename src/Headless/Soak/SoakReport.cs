using System.Diagnostics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Session;
using CorridorClash.Services.Analytics;

namespace CorridorClash.Headless.Soak;

/// <summary>
/// Watches a long headless run: samples the memory every <see cref="SampleEvery"/> levels, takes a census of
/// the pools at every level build, counts the log's error lines and every exception thrown, and at the end
/// reads the event logs line by line. Levels are the attempts the caller counts, lost ones included.
/// </summary>
public sealed class SoakReport : IDisposable
{
    private readonly HeadlessSession _session;
    private readonly Func<int> _levelsPlayed;
    private readonly Action<HeadlessSession>? _nextAfterFrame;
    private readonly ILogSink _previousSink;
    private readonly ErrorLineCounter _errors;
    private readonly ThrownExceptions _thrown = new();
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly List<MemorySample> _samples = new();
    private readonly PoolWatch _pools = new();
    private PlayerRole? _player;
    private int _nextSample;

    /// <param name="session">The run to watch; its after-frame call is chained, not replaced.</param>
    /// <param name="levelsPlayed">Levels decided so far.</param>
    /// <param name="sampleEvery">Levels between memory samples.</param>
    /// <param name="warmUpLevels">Levels after which memory should stay flat: caches filled, every panel seen once.</param>
    public SoakReport(HeadlessSession session, Func<int> levelsPlayed, int sampleEvery, int warmUpLevels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleEvery, 1);
        _session = session;
        _levelsPlayed = levelsPlayed;
        SampleEvery = sampleEvery;
        WarmUpLevels = warmUpLevels;
        _nextSample = sampleEvery;
        _previousSink = Log.Sink;
        _errors = new ErrorLineCounter(_previousSink);
        Log.Sink = _errors;
        _nextAfterFrame = session.AfterFrame;
        session.AfterFrame = OnFrame;
    }

    public int SampleEvery { get; }

    public int WarmUpLevels { get; }

    /// <summary>Stops listening and reads the event logs: the analytics logs under <paramref name="dataDirectory"/>, and the trace when there is one.</summary>
    public SoakResult Finish(string dataDirectory, string? tracePath)
    {
        Dispose();
        // The last level is decided after the last frame's call: its sample is taken here.
        if (_samples.Count == 0 || _samples[^1].Levels != _levelsPlayed())
        {
            _samples.Add(MemorySample.Take(_levelsPlayed()));
        }

        var logs = Directory.Exists(AnalyticsFiles.Folder(dataDirectory))
            ? Directory.GetFiles(AnalyticsFiles.Folder(dataDirectory), "*.jsonl").Order(StringComparer.Ordinal).ToList()
            : [];
        if (tracePath is not null && _session.Trace is { } trace)
        {
            trace.Flush();
            logs.Add(tracePath);
        }

        using var process = Process.GetCurrentProcess();
        return new SoakResult(
            _levelsPlayed(),
            _wall.Elapsed,
            _session.Seconds,
            process.PeakWorkingSet64,
            _samples.ToArray(),
            WarmUpLevels,
            _pools.Summary(),
            _errors.Count,
            _errors.First,
            _thrown.ByType,
            logs.Select(EventLogCheck.Check).ToArray());
    }

    public void Dispose()
    {
        _thrown.Dispose();
        if (ReferenceEquals(Log.Sink, _errors))
        {
            Log.Sink = _previousSink;
        }

        if (_session.AfterFrame == OnFrame)
        {
            _session.AfterFrame = _nextAfterFrame;
        }
    }

    private void OnFrame(HeadlessSession session)
    {
        _nextAfterFrame?.Invoke(session);
        if (PlayManager.Instance is { Player: { } player } play && !ReferenceEquals(player, _player))
        {
            _player = player;
            _pools.LevelBuilt(PoolCensus.Take(session.World), play);
        }

        var levels = _levelsPlayed();
        if (levels >= _nextSample)
        {
            _samples.Add(MemorySample.Take(levels));
            _nextSample = levels + SampleEvery;
        }
    }
}
