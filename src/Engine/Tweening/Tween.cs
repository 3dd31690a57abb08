using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Tweening;

/// <summary>
/// One running tween or delayed call, made by <see cref="TweenRunner"/> and configured fluently before its
/// first update. It waits out its delay, then begins (reads its start value, <see cref="OnStart"/>), moves
/// each frame (<see cref="OnUpdate"/> after the new value is set) and finally completes
/// (<see cref="OnComplete"/>): callbacks always come in the order start, update, complete. It runs on scaled
/// time unless <see cref="SetRealTime"/> says otherwise. A finished or killed tween is dropped by the runner;
/// <see cref="TweenRunner.Restart"/> plays it again. A tween whose target has been destroyed stops without
/// completing.
/// </summary>
public abstract class Tween
{
    private readonly float _duration;
    private float _delay;
    private float _delayLeft;
    private float _position;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease = Easing.Default;
    private bool _started;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;

    private protected Tween(float duration)
    {
        _duration = float.IsNaN(duration) ? 0f : MathF.Max(duration, 0f);
    }

    /// <summary>Seconds one round lasts, without the delay.</summary>
    public float Duration => _duration;

    /// <summary>What the tween belongs to; killing that target's tweens kills this one.</summary>
    public object? Target { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when the tween counts real time, so it runs on while the time scale is 0.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>The curve of each round; <see cref="Easing.Default"/> unless set.</summary>
    public Ease Ease => _ease;

    /// <summary>Shapes each round with <paramref name="ease"/> instead of <see cref="Easing.Default"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before the tween begins; its start value is read only then.</summary>
    public Tween SetDelay(float seconds)
    {
        _delay = float.IsNaN(seconds) ? 0f : MathF.Max(seconds, 0f);
        _delayLeft = _delay;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: endlessly; 0 counts as 1).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(loops, 1);
        _loopType = type;
        return this;
    }

    /// <summary>Counts real time (true) or scaled time (false, the default for tweens).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        IsRealTime = realTime;
        return this;
    }

    /// <summary>Ties the tween to an owner, so that killing the owner's tweens or destroying it stops this one.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs once, when the delay is over and the start value has been read.</summary>
    public Tween OnStart(Action callback)
    {
        _onStart = callback;
        return this;
    }

    /// <summary>Runs after every change of the value, the last one included.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Runs once, when the last round ends or <see cref="Complete"/> is called.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>
    /// Jumps to the end value now: begins first if still waiting (start runs), then update and complete run.
    /// An endless tween has no end, so, as in the library the game was first written with, this does nothing
    /// to it.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || _loops < 0)
        {
            return;
        }

        if (!_started && !Begin())
        {
            return;
        }

        _position = _duration * _loops;
        Show();
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        IsActive = false;
    }

    /// <summary>True while the tween is in its runner's list, where a finished one stays until the end of a pass.</summary>
    internal bool Listed { get; set; }

    /// <summary>The runner's pass in which the tween was restarted: it first moves in the pass after it.</summary>
    internal long RestartedInPass { get; set; } = -1;

    /// <summary>Back to before its first update: the delay to wait again, the start value to read again.</summary>
    internal void Rewind()
    {
        _delayLeft = _delay;
        _position = 0f;
        _started = false;
        IsActive = true;
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Capture();

    /// <summary>Sets the value for shaped progress <paramref name="eased"/> (0 start, 1 end, beyond for back eases).</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Moves the tween by this frame's time.</summary>
    internal void Advance(float scaledDelta, float realDelta)
    {
        if (!IsActive)
        {
            return;
        }

        if (TargetIsGone())
        {
            IsActive = false;
            return;
        }

        var delta = IsRealTime ? realDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            if (delta < _delayLeft)
            {
                _delayLeft -= delta;
                return;
            }

            // Time left over after the delay already moves the tween in this frame.
            delta -= _delayLeft;
            _delayLeft = 0f;
        }

        if (!_started && !Begin())
        {
            return;
        }

        _position += delta;
        Show();
    }

    private bool Begin()
    {
        _started = true;
        Capture();
        _onStart?.Invoke();
        return IsActive;
    }

    /// <summary>Sets the value for the current position, then tells update and, at the end, complete.</summary>
    private void Show()
    {
        var finished = _loops >= 0 && _position >= _duration * _loops;
        Apply(Easing.Evaluate(_ease, finished ? EndFraction() : Fraction()));
        if (!IsActive)
        {
            return;
        }

        _onUpdate?.Invoke();
        if (!IsActive || !finished)
        {
            return;
        }

        IsActive = false;
        _onComplete?.Invoke();
    }

    private float Fraction()
    {
        if (_duration <= 0f)
        {
            return 1f;
        }

        var round = MathF.Floor(_position / _duration);
        var fraction = (_position - round * _duration) / _duration;
        return _loopType == LoopType.Yoyo && (long)round % 2 == 1 ? 1f - fraction : fraction;
    }

    // A yoyo with an even number of rounds ends back where it started.
    private float EndFraction() => _loopType == LoopType.Yoyo && _loops % 2 == 0 ? 0f : 1f;

    private bool TargetIsGone() => Target switch
    {
        Component c => c.Destroyed || c.Owner.IsDestroyed,
        Transform t => t.Owner.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };
}
