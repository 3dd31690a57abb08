using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.App;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Shows the main scene's background load as a bar: hidden until the scene loader has started a load, then
/// filled by the progress it last read. A loaded scene waits at 0.9, so 0.9 shows a full bar.
/// </summary>
public sealed class StartupLoadingBar : Component
{
    /// <summary>The bar with its caption, shown once a load is under way.</summary>
    public SceneObject? Bar { get; set; }

    /// <summary>The part of the bar that grows with the progress.</summary>
    public UiImage? Fill { get; set; }

    /// <summary>How full the bar is for a load progress of <paramref name="progress"/>.</summary>
    public static float FillFor(float progress) => Math.Clamp(progress / SceneLoadOperation.LoadedProgress, 0f, 1f);

    protected override void Awake() => Show();

    // After the tweens, so the bar is there in the very frame the fade hands over to the load.
    protected override void LateUpdate() => Show();

    private void Show()
    {
        var loader = SceneLoadMgr.Instance;
        var loading = loader?.async is not null;
        Bar?.SetActive(loading);
        if (loading && Fill is not null)
        {
            Fill.FillAmount = FillFor(loader!.progressValue);
        }
    }
}
