namespace CorridorClash.Tests.Game.Analytics;

/// <summary>
/// Everything the fake services were asked to do, in order, as "sink:name" or "sink:name param=value", so one
/// list shows the order across all four sinks. The dependency check's worker thread writes here too.
/// </summary>
public sealed class EventTape
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Add(string sink, string name, IEnumerable<KeyValuePair<string, string>>? parameters = null)
    {
        var line = sink + ":" + name;
        if (parameters is not null)
        {
            line += string.Concat(parameters.Select(p => " " + p.Key + "=" + p.Value));
        }

        lock (_lines)
        {
            _lines.Add(line);
        }
    }

    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
        }
    }
}
