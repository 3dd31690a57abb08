using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The play display's warning effect: a red full-screen pulse on the group of its object. <see cref="Play"/>
/// starts it at full strength; from there the group's opacity falls and rises again every
/// <see cref="PeriodSeconds"/> of game time, for as long as the object is shown.
/// </summary>
public sealed class WarningFlash : Component
{
    /// <summary>Length of one pulse.</summary>
    public const float PeriodSeconds = 0.5f;

    /// <summary>Opacity at the low point of a pulse; the effect never quite goes away while it is shown.</summary>
    public const float LowAlpha = 0.35f;

    private float _time;

    /// <summary>The group that pulses; the object's own group unless set.</summary>
    public UiGroup? Group { get; set; }

    /// <summary>Opacity <paramref name="seconds"/> into the effect: 1 at the start of each pulse, <see cref="LowAlpha"/> halfway.</summary>
    public static float AlphaAt(float seconds)
    {
        var phase = seconds / PeriodSeconds * 2f * MathF.PI;
        return LowAlpha + (1f - LowAlpha) * (0.5f + 0.5f * MathF.Cos(phase));
    }

    /// <summary>Starts the pulse from full strength.</summary>
    public void Play()
    {
        _time = 0f;
        Apply();
    }

    protected override void Awake() => Group ??= GetComponent<UiGroup>();

    protected override void Update()
    {
        // Game time, as the warning's own end is: with the game paused it holds still with everything else.
        _time += World.Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (Group is not null)
        {
            Group.Alpha = AlphaAt(_time);
        }
    }
}
