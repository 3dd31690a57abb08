namespace CorridorClash.Engine.Platform;

/// <summary>
/// The frame rate the game asks for. The game only writes it; the host reads it (or listens to
/// <see cref="Changed"/>) and paces its loop. The headless host ignores it: it runs fixed frames as fast as it can.
/// </summary>
public sealed class FrameRateSetting
{
    /// <summary>Value meaning "the platform's own default pace".</summary>
    public const int PlatformDefault = -1;

    private int _target = PlatformDefault;

    /// <summary>Raised with the new value whenever the target changes.</summary>
    public event Action<int>? Changed;

    /// <summary>Frames per second the host should aim for, or <see cref="PlatformDefault"/>.</summary>
    public int TargetFrameRate
    {
        get => _target;
        set
        {
            var normalized = value <= 0 ? PlatformDefault : value;
            if (normalized == _target)
            {
                return;
            }

            _target = normalized;
            Changed?.Invoke(normalized);
        }
    }
}
