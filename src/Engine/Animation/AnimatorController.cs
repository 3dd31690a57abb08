namespace CorridorClash.Engine.Animation;

/// <summary>
/// The definition of a role's animation: its clips, its states and the triggers that move between them. One
/// controller is shared by every animator of a kind of role, and so are its clips and their events.
/// Clips come first, then states, then transitions; each step checks the names it refers to.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private string? _defaultState;

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyCollection<AnimationClip> Clips => _clips.Values;

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>State an animator starts in; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            if (value is not null)
            {
                RequireState(value, "the default state");
            }

            _defaultState = value;
        }
    }

    public AnimatorController AddClip(AnimationClip clip)
    {
        if (!_clips.TryAdd(clip.Name, clip))
        {
            throw new ArgumentException($"Controller '{Name}' already has a clip named '{clip.Name}'.", nameof(clip));
        }

        return this;
    }

    /// <summary>Adds a state playing the clip <paramref name="clipName"/> (by default the clip of the state's name).</summary>
    /// <param name="returnTo">State to enter when the clip, if it does not loop, ends.</param>
    public AnimatorController AddState(string name, string? clipName = null, float speed = 1f, string? returnTo = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var clip = FindClip(clipName ?? name)
                   ?? throw new ArgumentException($"Controller '{Name}' has no clip '{clipName ?? name}' for state '{name}'.");
        if (!(speed >= 0f) || float.IsInfinity(speed))
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{name}' needs a speed of 0 or more.");
        }

        if (!_states.TryAdd(name, new AnimatorState(name, clip, speed, returnTo)))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state named '{name}'.", nameof(name));
        }

        _defaultState ??= name;
        return this;
    }

    /// <summary>Makes <paramref name="trigger"/> lead to <paramref name="to"/>, from <paramref name="from"/> or any state.</summary>
    public AnimatorController AddTransition(string trigger, string to, string? from = null, bool canTransitionToSelf = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        RequireState(to, $"trigger '{trigger}'");
        if (from is not null)
        {
            RequireState(from, $"trigger '{trigger}'");
        }

        _transitions.Add(new AnimatorTransition(trigger, to, from, canTransitionToSelf));
        return this;
    }

    public AnimationClip? FindClip(string name) => _clips.GetValueOrDefault(name);

    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    public bool HasTrigger(string trigger) => _transitions.Exists(t => t.Trigger == trigger);

    /// <summary>The transition <paramref name="trigger"/> takes from <paramref name="current"/>: one leaving that
    /// state wins over one from any state.</summary>
    public AnimatorTransition? FindTransition(string trigger, string? current) =>
        _transitions.Find(t => t.Trigger == trigger && t.From is not null && t.From == current)
        ?? _transitions.Find(t => t.Trigger == trigger && t.From is null);

    /// <summary>Checks what could not be checked while adding: the states that one-shot clips return to.</summary>
    public void Validate()
    {
        if (_defaultState is null)
        {
            throw new InvalidOperationException($"Controller '{Name}' has no states.");
        }

        foreach (var state in _states.Values)
        {
            if (state.ReturnTo is not null && !_states.ContainsKey(state.ReturnTo))
            {
                throw new InvalidOperationException(
                    $"State '{state.Name}' of controller '{Name}' returns to '{state.ReturnTo}', which is not a state.");
            }
        }
    }

    private void RequireState(string name, string user)
    {
        if (!_states.ContainsKey(name))
        {
            throw new ArgumentException($"Controller '{Name}' has no state '{name}' (named by {user}).");
        }
    }
}
