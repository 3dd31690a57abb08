using System.Diagnostics;
using System.Text;

namespace CorridorClash.Tests.Desktop.EndToEnd;

/// <summary>
/// Reads the trace the running game writes, line by line as the lines arrive, and waits for events with a
/// deadline, so the test reacts to what the game did instead of sleeping for what it might do.
/// </summary>
internal sealed class TraceFollower(string path, WindowedGame game)
{
    private readonly List<TraceEvent> _events = new();
    private readonly StringBuilder _partial = new();
    private long _read;

    /// <summary>Every event read so far.</summary>
    public IReadOnlyList<TraceEvent> Events => _events;

    /// <summary>Reads the lines written since the last call and returns their events.</summary>
    public IReadOnlyList<TraceEvent> Poll()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Seek(_read, SeekOrigin.Begin);
        var buffer = new byte[Math.Max(0, file.Length - _read)];
        var count = file.Read(buffer, 0, buffer.Length);
        _read += count;
        _partial.Append(Encoding.UTF8.GetString(buffer, 0, count));
        var fresh = new List<TraceEvent>();
        var text = _partial.ToString();
        var end = text.LastIndexOf('\n');
        if (end < 0)
        {
            return fresh;
        }

        foreach (var line in text[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            fresh.Add(TraceEvent.Parse(line));
        }

        _partial.Remove(0, end + 1);
        _events.AddRange(fresh);
        return fresh;
    }

    /// <summary>Waits for the first event from index <paramref name="from"/> on that <paramref name="match"/> accepts.</summary>
    public TraceEvent WaitFor(Func<TraceEvent, bool> match, string what, TimeSpan timeout, int from = 0)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            for (var i = from; i < _events.Count; i++)
            {
                if (match(_events[i]))
                {
                    return _events[i];
                }
            }

            if (game.HasExited)
            {
                throw new Xunit.Sdk.XunitException($"the game ended while waiting for {what}\n{game.Output}");
            }

            if (clock.Elapsed > timeout)
            {
                throw new Xunit.Sdk.XunitException($"no {what} within {timeout.TotalSeconds} s; the trace's last events:\n"
                                                   + string.Join('\n', _events.TakeLast(15).Select(e => e.Fields.ToString())));
            }

            Thread.Sleep(15);
            Poll();
        }
    }
}
