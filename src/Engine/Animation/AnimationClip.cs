namespace CorridorClash.Engine.Animation;

/// <summary>
/// A named stretch of animation: its length at normal speed, whether it loops, and its timed events in time
/// order. The clip holds no playback position; animators do, and the renderer asks them for it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length.");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds at normal speed.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The events by time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event at <paramref name="time"/> seconds (0 to <see cref="Length"/>).</summary>
    public AnimationEvent AddEvent(float time, string name, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(time >= 0f && time <= Length))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time,
                $"Event '{name}' must lie within clip '{Name}' (0 to {Length} s).");
        }

        var evt = new AnimationEvent(this, time, name, callback);
        var at = _events.FindIndex(e => e.Time > time);
        _events.Insert(at < 0 ? _events.Count : at, evt);
        return evt;
    }

    public bool RemoveEvent(AnimationEvent evt)
    {
        if (!_events.Remove(evt))
        {
            return false;
        }

        evt.IsAttached = false;
        return true;
    }

    /// <summary>Removes every event, including those a pass in progress has not reached yet.</summary>
    public void ClearEvents()
    {
        foreach (var evt in _events)
        {
            evt.IsAttached = false;
        }

        _events.Clear();
    }

    /// <summary>
    /// Position as a fraction of the clip for <paramref name="seconds"/> of playback: the fraction of the current
    /// loop for a looping clip, held at 1 once a one-shot clip has ended.
    /// </summary>
    public float Normalize(float seconds)
    {
        if (seconds <= 0f)
        {
            return 0f;
        }

        if (!Loop)
        {
            return Math.Min(seconds / Length, 1f);
        }

        var within = seconds % Length;
        return within / Length;
    }

    public override string ToString() => Name;
}
