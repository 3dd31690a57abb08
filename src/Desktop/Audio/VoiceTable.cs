namespace CorridorClash.Desktop.Audio;

/// <summary>
/// Book-keeping of the voices that play: each voice id holds one slot of one clip (a clip's slots are
/// separate device sounds, so a clip can overlap itself). Looping voices that ran out are started again on
/// <see cref="Update"/>, finished one-shots are let go, and when all of a clip's slots are taken its oldest
/// voice gives up its slot.
/// </summary>
public sealed class VoiceTable<TClip> where TClip : class
{
    /// <summary>At most this many voices of one clip sound at once.</summary>
    public const int MaxSlotsPerClip = 8;

    private readonly List<Voice> _voices = new();
    private int _lastId;

    /// <summary>Voices held now (including paused and just-finished ones not yet let go).</summary>
    public int Count => _voices.Count;

    /// <summary>Lets go of <paramref name="clip"/>'s finished voices, then returns the lowest free slot (or the oldest voice's).</summary>
    public int ChooseSlot(TClip clip, IVoiceDevice<TClip> device)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Clip == clip && IsFinished(v, device))
            {
                _voices.RemoveAt(i);
            }
        }

        for (var slot = 0; slot < MaxSlotsPerClip; slot++)
        {
            if (IndexOf(clip, slot) < 0)
            {
                return slot;
            }
        }

        // The list is in start order, so the first voice of the clip is its oldest.
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Clip == clip)
            {
                var slot = _voices[i].Slot;
                _voices.RemoveAt(i);
                return slot;
            }
        }

        return 0;
    }

    /// <summary>Records a voice that was just started on <paramref name="slot"/> and returns its id (never 0).</summary>
    public int Add(TClip clip, int slot, bool loop)
    {
        var existing = IndexOf(clip, slot);
        if (existing >= 0)
        {
            _voices.RemoveAt(existing);
        }

        _lastId = _lastId == int.MaxValue ? 1 : _lastId + 1;
        _voices.Add(new Voice(_lastId, clip, slot, loop));
        return _lastId;
    }

    /// <summary>Finds a voice by id; false for 0, unknown and let-go voices.</summary>
    public bool TryGet(int id, out TClip clip, out int slot, out bool loop, out bool paused)
    {
        var v = Find(id);
        clip = v?.Clip!;
        slot = v?.Slot ?? 0;
        loop = v?.Loop ?? false;
        paused = v?.Paused ?? false;
        return v is not null;
    }

    public bool SetPaused(int id, bool paused)
    {
        var v = Find(id);
        if (v is null)
        {
            return false;
        }

        v.Paused = paused;
        return true;
    }

    public bool Remove(int id)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id == id)
            {
                _voices.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public void Clear() => _voices.Clear();

    /// <summary>Once per frame: restarts looping voices that ran out and lets go of finished one-shots.</summary>
    public void Update(IVoiceDevice<TClip> device)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Paused || device.IsSounding(v.Clip, v.Slot))
            {
                continue;
            }

            if (v.Loop)
            {
                device.Restart(v.Clip, v.Slot);
            }
            else
            {
                _voices.RemoveAt(i);
            }
        }
    }

    private static bool IsFinished(Voice v, IVoiceDevice<TClip> device) =>
        !v.Loop && !v.Paused && !device.IsSounding(v.Clip, v.Slot);

    private int IndexOf(TClip clip, int slot)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Clip == clip && _voices[i].Slot == slot)
            {
                return i;
            }
        }

        return -1;
    }

    private Voice? Find(int id)
    {
        if (id == 0)
        {
            return null;
        }

        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id == id)
            {
                return _voices[i];
            }
        }

        return null;
    }

    private sealed class Voice(int id, TClip clip, int slot, bool loop)
    {
        public int Id { get; } = id;

        public TClip Clip { get; } = clip;

        public int Slot { get; } = slot;

        public bool Loop { get; } = loop;

        public bool Paused { get; set; }
    }
}
