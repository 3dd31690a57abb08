namespace CorridorClash.Game.Ui.Messages;

/// <summary>
/// The listeners of one message type, in the order they were added. A listener removed while a message is
/// being delivered only leaves a gap, so the walk by position neither skips the next listener nor calls one
/// twice; the gaps are closed once the outermost delivery on this list is over.
/// </summary>
internal sealed class MessageListenerList
{
    private readonly List<Action<MessageKeyValue>?> _items = new();
    private int _dispatching;
    private bool _hasGaps;

    /// <summary>Listeners still registered (gaps left by removals during a delivery do not count).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var item in _items)
            {
                if (item is not null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void Add(Action<MessageKeyValue> listener) => _items.Add(listener);

    /// <summary>Removes the first occurrence of <paramref name="listener"/>, if any.</summary>
    public void Remove(Action<MessageKeyValue> listener)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is { } item && item.Equals(listener))
            {
                RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Drops every listener; a delivery in progress on this list calls no further one.</summary>
    public void Clear()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            RemoveAt(i);
        }
    }

    /// <summary>
    /// Calls every listener with <paramref name="kv"/>. The length is read again at each step, so a listener
    /// added meanwhile is called in this same delivery.
    /// </summary>
    public void Send(MessageKeyValue kv)
    {
        _dispatching++;
        try
        {
            for (var i = 0; i < _items.Count; i++)
            {
                _items[i]?.Invoke(kv);
            }
        }
        finally
        {
            _dispatching--;
            if (_dispatching == 0 && _hasGaps)
            {
                _items.RemoveAll(static item => item is null);
                _hasGaps = false;
            }
        }
    }

    private void RemoveAt(int index)
    {
        if (_dispatching > 0)
        {
            _items[index] = null;
            _hasGaps = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }
}
