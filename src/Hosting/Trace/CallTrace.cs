namespace CorridorClash.Hosting.Trace;

/// <summary>
/// The calls into one traced service: each becomes one line of the same event, opened by the fields that name the
/// service, then goes on to the service itself. Every tracing stand-in is its interface's members calling this, so
/// the trace of a call reads the same whichever service took it.
/// </summary>
public sealed class CallTrace
{
    private readonly TraceWriter _trace;
    private readonly string _event;
    private readonly (string Name, object? Value)[] _service;

    /// <summary>Writes <paramref name="eventKind"/> lines into <paramref name="trace"/>, each opened by <paramref name="service"/>.</summary>
    public CallTrace(TraceWriter trace, string eventKind, params (string Name, object? Value)[] service)
    {
        _trace = trace;
        _event = eventKind;
        _service = service;
    }

    /// <summary>Writes that a call happened, with <paramref name="fields"/> after the service's own.</summary>
    public void Write(params (string Name, object? Value)[] fields)
    {
        if (_service.Length == 0)
        {
            _trace.Write(_event, fields);
            return;
        }

        var line = new (string Name, object? Value)[_service.Length + fields.Length];
        _service.CopyTo(line, 0);
        fields.CopyTo(line, _service.Length);
        _trace.Write(_event, line);
    }

    /// <summary>Writes the call with <paramref name="fields"/>, then makes it with <paramref name="forward"/>.</summary>
    public void Forward(Action forward, params (string Name, object? Value)[] fields)
    {
        Write(fields);
        forward();
    }
}
