using CorridorClash.Engine.Scene;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.App;

/// <summary>
/// The game's own start-up, on a scene object of the main scene: when created it starts the analytics service
/// behind the event catalogue, loads the level catalogue and counts the login, then publishes itself as
/// <see cref="Instance"/>. Create it before the level play's first frame, which needs the catalogue. Each frame
/// it counts play time and reports every whole minute; a partial minute is not stored and ends with the run.
/// </summary>
public sealed class AppInit : Component
{
    /// <summary>Scaled seconds of play that make one counted minute.</summary>
    public const float MinuteSeconds = 60f;

    private static readonly Singleton<AppInit> Slot = new(nameof(AppInit));

    /// <summary>The start-up object, once created.</summary>
    public static AppInit? Instance => Slot.Value;

    /// <summary>Scaled seconds of play since the last counted minute.</summary>
    public float GamePassedTime { get; private set; }

    /// <summary>Minutes of play counted over all runs of the game.</summary>
    public int RecordedMinutes
    {
        get => GamePreferences.Of(World).GetInt(PreferenceKeys.RecordedMinutes, 0);
        private set => GamePreferences.Of(World).SetInt(PreferenceKeys.RecordedMinutes, value);
    }

    protected override void Awake()
    {
        FlurryMgr.Instance.FlurryInit();
        LevelsInfoMgr.Instance.Init();
        GameTimeMgr.Instance.LoginGame();
        Slot.Value = this;
    }

    protected override void Update()
    {
        // Scaled time: a paused game counts no play.
        GamePassedTime += World.Time.DeltaTime;
        if (GamePassedTime < MinuteSeconds)
        {
            return;
        }

        // What lay beyond the minute is dropped: at most one frame's time per minute.
        GamePassedTime = 0f;
        RecordedMinutes += 1;
        FlurryMgr.Instance.PlayerPlayedTime(RecordedMinutes);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Slot.Value, this))
        {
            Slot.Value = null;
        }
    }
}
