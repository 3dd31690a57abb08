using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Game.App;

/// <summary>
/// Runs the start-up scene: keeps the splash on screen for <see cref="SplashSeconds"/>, fades
/// <see cref="BlackMask"/> to black over <see cref="FadeSeconds"/> and only then has the scene loader bring in
/// the main scene. On the side, <see cref="FirstOpenSeconds"/> of real time after the start, it sends the
/// first-open-before-loading events, once per installation.
/// </summary>
public sealed class StartLoading : Component
{
    /// <summary>Scaled seconds the splash shows before the fade.</summary>
    public const float SplashSeconds = 1.5f;

    /// <summary>Scaled seconds of the fade to black.</summary>
    public const float FadeSeconds = 0.75f;

    /// <summary>Real seconds after the start at which the first-open events go out.</summary>
    public const float FirstOpenSeconds = 0.5f;

    /// <summary>The scene the start-up hands over to.</summary>
    public const string NextScene = "MainScene";

    /// <summary>The group whose opacity goes from 0 to 1; opaque, it covers the splash.</summary>
    public UiGroup? BlackMask { get; set; }

    /// <summary>1 once the first-open-before-loading events have been sent on this installation.</summary>
    public int FirstOpenBeforeLoad
    {
        get => GamePreferences.Of(World).GetInt(PreferenceKeys.FlurryEventFirstOpenBeforeLoad, 0);
        set => GamePreferences.Of(World).SetInt(PreferenceKeys.FlurryEventFirstOpenBeforeLoad, value);
    }

    /// <summary>Loads the main scene in the background and lets it switch in as soon as it is loaded.</summary>
    public void LoadToMainScene()
    {
        StartupTimings.MarkFadeEnded();
        if (SceneLoadMgr.Instance is not { } loader)
        {
            Log.Error("StartLoading: there is no SceneLoadMgr; the main scene cannot be loaded");
            return;
        }

        loader.ChangeScene(NextScene, static () => { }, byAsync: true, allowActive: true);
    }

    protected override void Start()
    {
        if (BlackMask is { } mask)
        {
            World.Tweens.To(() => mask.Alpha, a => mask.Alpha = a, 1f, FadeSeconds)
                .SetDelay(SplashSeconds)
                .SetTarget(mask)
                .OnComplete(LoadToMainScene);
        }
        else
        {
            // A splash without its mask still hands over after the same time, just without the fade.
            Log.Error("StartLoading: no BlackMask is set; the splash ends without a fade");
            World.Tweens.DelayedCall(SplashSeconds + FadeSeconds, LoadToMainScene, realTime: false).SetTarget(this);
        }

        World.Tweens.DelayedCall(FirstOpenSeconds, SendFirstOpenOnce, realTime: true).SetTarget(this);
    }

    private void SendFirstOpenOnce()
    {
        if (FirstOpenBeforeLoad != 0)
        {
            return;
        }

        FirstOpenBeforeLoad = 1;
        FlurryMgr.Instance.SendFirstOpenBeforeLoad();
    }
}
