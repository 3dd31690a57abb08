namespace CorridorClash.Headless.Bots;

/// <summary>
/// A person's reaction time: the sights of the last moments kept in a ring, so that a player can act on the
/// one it took a fixed time ago rather than on the board as it is now. A new attempt starts the ring afresh:
/// nothing seen of the last board carries over.
/// </summary>
public sealed class SightDelay
{
    private readonly BoardSight[] _ring;
    private readonly double _delay;
    private int _newest = -1;
    private int _count;

    /// <param name="delay">Seconds between seeing and acting.</param>
    /// <param name="capacity">Sights kept; enough to cover the delay at the frame rate played.</param>
    public SightDelay(double delay, int capacity = 64)
    {
        _delay = delay;
        _ring = new BoardSight[capacity];
        for (var i = 0; i < capacity; i++)
        {
            _ring[i] = new BoardSight();
        }
    }

    /// <summary>Seconds between seeing and acting.</summary>
    public double Delay => _delay;

    /// <summary>
    /// Takes a sight of the running game at <paramref name="now"/> and returns the newest one that is at least
    /// the delay old, or null when the board has not been in view that long (or there is none to see).
    /// </summary>
    public BoardSight? LookAndRecall(double now)
    {
        var slot = (_newest + 1) % _ring.Length;
        if (!_ring[slot].Look(now))
        {
            return null;
        }

        if (_count > 0 && !ReferenceEquals(_ring[slot].Player, _ring[_newest].Player))
        {
            _count = 0;
        }

        _newest = slot;
        _count = Math.Min(_count + 1, _ring.Length);
        for (var back = 0; back < _count; back++)
        {
            var sight = _ring[(_newest - back + _ring.Length) % _ring.Length];
            if (now - sight.Time >= _delay - 1e-9)
            {
                return sight;
            }
        }

        return null;
    }
}
