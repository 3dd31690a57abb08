using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// Decides whether the rating prompt may open after a won level: enough play time since the manager started or
/// the prompt last opened, not rated yet, and past the first level. Its time counts only while it exists.
/// </summary>
public sealed class RateMgr : Component
{
    /// <summary>Frame time that has to pass between two prompts.</summary>
    public const float WaitSeconds = 90f;

    private static readonly Singleton<RateMgr> Slot = new(nameof(RateMgr));

    /// <summary>The live manager.</summary>
    public static RateMgr? Instance => Slot.Value;

    /// <summary>Frame time since the manager started or the prompt last opened.</summary>
    public float PassedTime { get; set; }

    /// <summary>True when the wait is over, the game is not rated and the progress is past level 1.</summary>
    public bool EnableRate()
    {
        var prefs = PlayerPrefsManager.Instance();
        return PassedTime >= WaitSeconds && prefs.Rated == 0 && prefs.CurrentLevel > 1;
    }

    /// <summary>Opens the prompt if <see cref="EnableRate"/> allows; <paramref name="act"/> is accepted and not used.</summary>
    public void Rate(Action? act = null)
    {
        if (EnableRate())
        {
            PassedTime = 0f;
            UIManager.ShowUI(UITagType.UIRate);
        }
    }

    /// <summary>Opens the prompt unless the game is rated, without the time and level conditions.</summary>
    public void ShowRate()
    {
        if (PlayerPrefsManager.Instance().Rated != 0)
        {
            return;
        }

        PassedTime = 0f;
        UIManager.ShowUI(UITagType.UIRate);
    }

    protected override void Awake()
    {
        Slot.Value = this;
        PassedTime = 0f;
    }

    protected override void Update() => PassedTime += World.Time.DeltaTime;

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }
}
