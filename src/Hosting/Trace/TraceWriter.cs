using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CorridorClash.Hosting.Trace;

/// <summary>
/// Writes the headless run's events as JSON Lines: one object per event with the frame number, the game time
/// and the event's own fields. Nothing in a line comes from the wall clock, so the same seed and script give the
/// same bytes. Any thread may write: the analytics and advert services answer on worker threads, and each event
/// still comes out as one whole line of its own.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private readonly TextWriter _out;
    private readonly Func<(int Frame, double Seconds)> _now;
    private readonly MemoryStream _line = new();
    // One event at a time: the line buffer and the output are shared, and neither takes two writers at once.
    private readonly Lock _gate = new();
    private bool _closed;

    /// <summary>Writes to <paramref name="output"/>; <paramref name="now"/> tells the frame and game time of an event.</summary>
    public TraceWriter(TextWriter output, Func<(int Frame, double Seconds)> now)
    {
        _out = output;
        _now = now;
    }

    /// <summary>Writes one event of <paramref name="kind"/> with <paramref name="fields"/> in the order given.</summary>
    public void Write(string kind, params (string Name, object? Value)[] fields)
    {
        lock (_gate)
        {
            // A worker thread's answer that arrives once the run has ended has no trace left to go to.
            if (!_closed)
            {
                WriteLine(kind, fields);
            }
        }
    }

    /// <summary>Hands every event written so far on to the output, so that it can be read back while the run goes on.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (!_closed)
            {
                _out.Flush();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_closed)
            {
                return;
            }

            _closed = true;
            _out.Flush();
            _line.Dispose();
        }
    }

    private void WriteLine(string kind, (string Name, object? Value)[] fields)
    {
        var (frame, seconds) = _now();
        _line.SetLength(0);
        using (var json = new Utf8JsonWriter(_line))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            // Rounded so that the text of a time never depends on how a double prints its last digits.
            json.WriteString("t", seconds.ToString("F3", CultureInfo.InvariantCulture));
            json.WriteString("event", kind);
            foreach (var (name, value) in fields)
            {
                WriteField(json, name, value);
            }

            json.WriteEndObject();
        }

        // The line and its break in one write, so that a reader following the file never sees half of it.
        _out.Write(Encoding.UTF8.GetString(_line.GetBuffer(), 0, (int)_line.Length) + "\n");
    }

    private static void WriteField(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(name);
                break;
            case bool b:
                json.WriteBoolean(name, b);
                break;
            case int i:
                json.WriteNumber(name, i);
                break;
            case float f:
                json.WriteString(name, f.ToString("F3", CultureInfo.InvariantCulture));
                break;
            case IEnumerable<string> items:
                json.WriteStartArray(name);
                foreach (var item in items)
                {
                    json.WriteStringValue(item);
                }

                json.WriteEndArray();
                break;
            default:
                json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
