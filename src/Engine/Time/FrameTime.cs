namespace CorridorClash.Engine.Time;

/// <summary>
/// Scaled and real time of the running world. The host hands each frame its real duration; scaled time is
/// that duration, capped, times <see cref="TimeScale"/>. Physics runs in exact steps of
/// <see cref="FixedDeltaTime"/> of scaled time, as many as the accumulated time allows.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Length of one physics step, in seconds of scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>
    /// Most time one frame may simulate. After a long stall the game slows down instead of running dozens of
    /// physics steps in a row and falling further behind.
    /// </summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private double _accumulator;

    /// <summary>Scaled seconds of the current frame (0 while paused).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, not capped and not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Number of physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>True while the world runs its physics steps (DeltaTime then reads the step length).</summary>
    public bool InFixedStep { get; private set; }

    /// <summary>Multiplier of scaled time; 0 pauses everything that runs on scaled time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be zero or positive.");
            }

            _timeScale = value;
        }
    }

    /// <summary>Starts a frame of <paramref name="realSeconds"/> and returns how many physics steps are due.</summary>
    internal int BeginFrame(float realSeconds)
    {
        if (float.IsNaN(realSeconds) || realSeconds < 0f)
        {
            realSeconds = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        RealTime += realSeconds;
        DeltaTime = MathF.Min(realSeconds, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
        _accumulator += DeltaTime;
        var steps = (int)Math.Floor((_accumulator + 1e-9) / FixedDeltaTime);
        _accumulator -= steps * (double)FixedDeltaTime;
        if (_accumulator < 0)
        {
            _accumulator = 0;
        }

        return steps;
    }

    internal void EnterFixedStep()
    {
        InFixedStep = true;
        StepCount++;
    }

    internal void LeaveFixedStep() => InFixedStep = false;

    /// <summary>Seconds a per-step hook should move by; the frame's scaled time otherwise.</summary>
    public float StepOrFrameDelta => InFixedStep ? FixedDeltaTime : DeltaTime;
}
