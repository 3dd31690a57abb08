using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on a scene object. Triggers and <see cref="Play"/> switch states at
/// once (no blending); playback advances after the frame's updates by the scaled frame time times
/// <see cref="Speed"/> and the state's speed, so it stands still at time scale 0, and fires the clip's events it
/// passes, in time order. Everything is driven by the world's frame, so a run is deterministic.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<IAnimationEventReceiver> _receivers = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _time;
    private bool _fresh;
    private bool _ended;
    private int _entries;
    private float _speed = 1f;

    /// <summary>The definition played; setting one starts its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            value?.Validate();
            _controller = value;
            _state = null;
            if (value is not null)
            {
                Enter(value.FindState(value.DefaultState!)!);
            }
        }
    }

    /// <summary>Playback speed; 1 is normal, 1.5 plays a one-second clip in two thirds of a second.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed must be 0 or more.");
            }

            _speed = value;
        }
    }

    public AnimatorState? CurrentState => _state;

    public string? CurrentStateName => _state?.Name;

    public AnimationClip? CurrentClip => _state?.Clip;

    /// <summary>Seconds of clip time since the current state was entered (a one-shot clip stops at its length).</summary>
    public float StateTime => _time;

    /// <summary>Where the current clip stands, 0 to 1: what the renderer poses the model by.</summary>
    public float NormalizedTime => _state?.Clip.Normalize(_time) ?? 0f;

    /// <summary>
    /// Sets a trigger: the transition it names, from the current state or from any state, is taken at once;
    /// a transition to the playing state restarts it. Returns false (and logs) when no transition applies.
    /// </summary>
    public bool SetTrigger(string trigger)
    {
        if (_controller is null)
        {
            Log.Error($"Animator on '{Name}' has no controller for trigger '{trigger}'.");
            return false;
        }

        var transition = _controller.FindTransition(trigger, _state?.Name);
        if (transition is null)
        {
            if (!_controller.HasTrigger(trigger))
            {
                Log.Error($"Controller '{_controller.Name}' on '{Name}' has no trigger '{trigger}'.");
            }

            return false;
        }

        var target = _controller.FindState(transition.To)!;
        if (target == _state && !transition.CanTransitionToSelf)
        {
            return false;
        }

        Enter(target);
        return true;
    }

    /// <summary>Jumps to a state at once; a state that is already playing just continues.</summary>
    public bool Play(string stateName)
    {
        var target = _controller?.FindState(stateName);
        if (target is null)
        {
            Log.Error($"Animator on '{Name}' has no state '{stateName}'.");
            return false;
        }

        if (target != _state)
        {
            Enter(target);
        }

        return true;
    }

    public AnimationClip? FindClip(string clipName) => _controller?.FindClip(clipName);

    /// <summary>Adds a named event to a clip of the controller; receivers on this object hear its name.</summary>
    public AnimationEvent? AddEvent(string clipName, float time, string eventName, Action? callback = null)
    {
        var clip = FindClip(clipName);
        if (clip is null)
        {
            Log.Error($"Animator on '{Name}' has no clip '{clipName}' for event '{eventName}'.");
            return null;
        }

        return clip.AddEvent(time, eventName, callback);
    }

    /// <summary>Adds an event that runs <paramref name="callback"/>, named after the method it calls.</summary>
    public AnimationEvent? AddEvent(string clipName, float time, Action callback) =>
        AddEvent(clipName, time, callback.Method.Name, callback);

    /// <summary>Removes every event of a clip of the controller.</summary>
    public bool ClearEvents(string clipName)
    {
        var clip = FindClip(clipName);
        if (clip is null)
        {
            Log.Error($"Animator on '{Name}' has no clip '{clipName}' to clear.");
            return false;
        }

        clip.ClearEvents();
        return true;
    }

    protected internal override void LateUpdate() => Advance(World.Time.DeltaTime);

    private void Enter(AnimatorState state)
    {
        _state = state;
        _time = 0f;
        _fresh = true;
        _ended = false;
        _entries++;
    }

    private void Advance(float deltaTime)
    {
        if (_state is null || _ended)
        {
            return;
        }

        var step = deltaTime * _speed * _state.Speed;
        if (!(step > 0f))
        {
            return;
        }

        var state = _state;
        var clip = state.Clip;
        var entry = _entries;
        // A state just entered fires its events at 0 on its first step; later steps start after where they were.
        var from = _time;
        var includeFrom = _fresh;
        _fresh = false;
        var to = from + step;
        while (true)
        {
            var passEnd = Math.Min(to, clip.Length);
            _time = passEnd;
            if (!FireEvents(clip, from, passEnd, includeFrom, entry))
            {
                return;
            }

            if (to < clip.Length)
            {
                return;
            }

            if (!clip.Loop)
            {
                _ended = true;
                if (state.ReturnTo is not null)
                {
                    Enter(_controller!.FindState(state.ReturnTo)!);
                }

                return;
            }

            // Next pass of a looping clip: its events at 0 belong to it.
            to -= clip.Length;
            from = 0f;
            _time = 0f;
            includeFrom = true;
            if (to <= 0f && !HasEventAtStart(clip))
            {
                return;
            }
        }
    }

    /// <summary>Fires the events in (from, to] (or [from, to]); false when a callback moved the animator on.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, bool includeFrom, int entry)
    {
        if (clip.Events.Count == 0)
        {
            return true;
        }

        // A callback may add or clear events; walk a copy and skip the ones that were removed meanwhile.
        foreach (var evt in clip.Events.ToArray())
        {
            var due = (evt.Time > from || (includeFrom && evt.Time == from)) && evt.Time <= to;
            if (!due || !evt.IsAttached)
            {
                continue;
            }

            Fire(evt);
            if (entry != _entries || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private static bool HasEventAtStart(AnimationClip clip) => clip.Events.Count > 0 && clip.Events[0].Time == 0f;

    private void Fire(AnimationEvent evt)
    {
        if (evt.Callback is not null)
        {
            evt.Callback();
            return;
        }

        _receivers.Clear();
        Owner.GetComponents(_receivers);
        if (_receivers.Count == 0)
        {
            Log.Error($"Animation event '{evt.Name}' of clip '{evt.Clip.Name}' has no receiver on '{Name}'.");
        }

        foreach (var receiver in _receivers)
        {
            receiver.OnAnimationEvent(evt.Name);
        }
    }
}
