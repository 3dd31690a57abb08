/*
 * Measures the start-up sequence in frame time: the splash delay, the fade to black, the
 * background load with its bar and the switch to the main scene. The constructor boots the game,
 * so each test begins before the first frame and moves on with the rig's RunFrame and RunUntil.
 * Times come from the rig's frame count, which makes them independent of the machine's speed.
 */
using CorridorClash.Engine.Tweening;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Scenes;

namespace CorridorClash.Tests.Game.Scenes;

public sealed class StartupTimingTests : IDisposable
{
    private const double FadeStart = 1.5;
    private const double FadeEnd = 2.25;

    private readonly StartupRig _rig = new();

    public StartupTimingTests() => _rig.Boot();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheSplashShowsForOneAndAHalfSecondsThenFadesToBlackOverThreeQuartersWithTheDefaultEase()
    {
        _rig.RunFrame();
        Assert.Equal(StartupScene.Name, _rig.World.ActiveSceneName);
        var mask = _rig.StartLoading!.BlackMask!;

        // Stopping 0.01 s short keeps rounding out of it: the last check is at 1.48 s and the loop
        // leaves at 1.50 s.
        while (_rig.Seconds < FadeStart - 0.01)
        {
            Assert.Equal(0f, mask.Alpha);
            _rig.RunFrame();
        }

        _rig.RunUntil(FadeStart + 0.02);
        Assert.InRange(mask.Alpha, 0.001f, 0.06f);
        while (_rig.Seconds < FadeEnd - 0.02)
        {
            // The eased share of the fade that has passed; at 1.88 s that is 0.38 of 0.75 s, just
            // over half way in. The mask may trail this value by a frame but hardly lead it.
            var expected = Easing.Evaluate(Easing.Default, (float)((_rig.Seconds - FadeStart) / (FadeEnd - FadeStart)));
            // One frame of slack: where inside a frame the delay ends depends on rounding.
            Assert.InRange(mask.Alpha, expected - 0.06f, expected + 0.001f);
            Assert.True(mask.Alpha < 1f);
            _rig.RunFrame();
        }

        // Runs to 2.28 s, the first whole frame at or after 2.27 s, by which time the fade has
        // ended.
        _rig.RunUntil(FadeEnd + 0.02);
        Assert.Equal(1f, mask.Alpha);
    }

    [Fact]
    public void TheMainSceneStartsLoadingOnlyOnceTheMaskIsOpaque()
    {
        _rig.RunUntil(() => SceneLoadMgr.Instance?.async is not null);

        // With frames of 0.02 s only 2.26 s fits, the first frame past the end of the fade.
        Assert.InRange(_rig.Seconds, FadeEnd - 0.005, FadeEnd + 0.025);
        Assert.Equal(1f, _rig.StartLoading!.BlackMask!.Alpha);
        var load = SceneLoadMgr.Instance!.async!;
        Assert.Equal("MainScene", load.SceneName);
        Assert.True(SceneLoadMgr.Instance.AllowNextSceneActive);
        // The load has begun and may activate its scene, yet the splash stays active until later
        // frames.
        Assert.Equal(StartupScene.Name, _rig.World.ActiveSceneName);
    }

    [Fact]
    public void TheBarAppearsWithTheLoadFollowsItsProgressAndTheMainSceneReplacesTheSplash()
    {
        _rig.RunFrame();
        var bar = _rig.Bar!;
        _rig.RunUntil(() => SceneLoadMgr.Instance?.async is not null);
        Assert.True(bar.Bar!.ActiveSelf);
        Assert.Equal(0f, bar.Fill!.FillAmount);

        // The rig waits for the reading to finish before it runs this frame, so a single frame
        // takes the progress to 0.9, which the bar shows as full.
        _rig.RunFrame();
        Assert.Equal(0.9f, SceneLoadMgr.Instance!.progressValue, 3);
        Assert.Equal(1f, bar.Fill.FillAmount);
        Assert.Equal(StartupScene.Name, _rig.World.ActiveSceneName);

        // Activation takes a frame of its own after the bar is full.
        _rig.RunFrame();
        Assert.Equal(MainScene.Name, _rig.World.ActiveSceneName);
        Assert.True(_rig.Seconds >= FadeEnd);
        Assert.NotNull(AppInit.Instance);
        Assert.NotNull(LevelManager.Instance);
        Assert.Null(LevelManager.Instance.LastError);
        Assert.Equal(5, LevelManager.Instance.MapXLen);

        _rig.RunFrame();
        Assert.Null(_rig.StartLoading);
        Assert.Null(_rig.Bar);
        Assert.Null(_rig.World.FindRoot("SplashCanvas"));
        // The loader that began the hand-over must still be the one in the world after the splash
        // objects are gone.
        Assert.Same(SceneLoadMgr.Instance, _rig.World.FindComponent<SceneLoadMgr>());
        Assert.True(SceneLoadMgr.Instance.async!.IsDone);
    }

    [Fact]
    public void PausedGameTimeHoldsTheSplash()
    {
        _rig.RunFrame();
        _rig.World.Time.TimeScale = 0f;

        // The rig counts frames, not game time, so it reaches 5 s although the splash stands
        // still.
        _rig.RunUntil(5);

        Assert.Equal(0f, _rig.StartLoading!.BlackMask!.Alpha);
        Assert.Null(SceneLoadMgr.Instance!.async);
        _rig.World.Time.TimeScale = 1f;
        _rig.RunUntil(() => _rig.World.ActiveSceneName == MainScene.Name);
        // The pause came right after the first frame, so the full 2.25 s are still to run: the
        // switch is due between 7.25 and 7.35 s.
        Assert.InRange(_rig.Seconds, 5 + FadeEnd, 5 + FadeEnd + 0.1);
    }

    [Fact]
    public void ABarBeforeAnyLoadStaysHidden()
    {
        _rig.RunUntil(FadeEnd - 0.1);

        Assert.False(_rig.Bar!.Bar!.ActiveSelf);
        Assert.Equal(0f, _rig.Bar.Fill!.FillAmount);
    }

    /// <summary>
    /// The cases fit progress divided by 0.9 and capped at 1: 0.45 gives 0.5, and 1 stays at 1
    /// instead of 1.11.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    public void TheBarIsFullOnceTheSceneIsLoaded(float progress, float fill)
    {
        Assert.Equal(fill, StartupLoadingBar.FillFor(progress), 4);
    }
}
