/*
 * Checks when VibrateMgr passes a vibration on to the platform and when it drops it. The recording
 * bridge counts the calls that arrive, and the preference store holds the switch. An ordinary
 * vibration locks the manager for two frames, so the tests run world frames between calls to let
 * the lock expire.
 */
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Game.App;

public sealed class VibrateMgrTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly World _world = new();
    private readonly RecordingPlatformBridge _bridge = new();
    private readonly MemoryPreferenceStore _store = new();
    private readonly VibrateMgr _vibrate;

    public VibrateMgrTests()
    {
        _world.Services.Set<IPlatformBridge>(_bridge);
        _world.Services.Set<IPreferenceStore>(_store);
        _vibrate = _world.CreateObject("Managers").AddComponent<VibrateMgr>();
    }

    /// <summary>
    /// Counts only calls whose single argument is 5, so a vibration sent with another index would
    /// be missed and fail the tests.
    /// </summary>
    private int Vibrations => _bridge.Calls.Count(c => c is ("setVibrator", [5]));

    public void Dispose()
    {
        _world.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void TheManagerPublishesItselfUnlocked()
    {
        Assert.Same(_vibrate, VibrateMgr.Instance);
        Assert.Equal((0, false), (_vibrate.FrameIndex, _vibrate.Locked));
        Assert.Equal(2, VibrateMgr.Space);
    }

    [Fact]
    public void TwiceInOneFrameVibratesOnce()
    {
        _vibrate.Vibrate();
        _vibrate.Vibrate();

        Assert.Equal(1, Vibrations);
        Assert.True(_vibrate.Locked);
    }

    /// <summary>
    /// With 0 or 1 frames in between, the second request still meets the lock and the count stays
    /// at 1. From 2 frames on it goes through and the count is 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void ASecondVibrationWithinTwoFramesIsDropped(int framesBetween, int vibrations)
    {
        _vibrate.Vibrate();
        for (var i = 0; i < framesBetween; i++)
        {
            _world.RunFrame(0.02f);
        }

        _vibrate.Vibrate();

        Assert.Equal(vibrations, Vibrations);
    }

    [Fact]
    public void TheForcedVibrationIgnoresAndKeepsTheSpacing()
    {
        _vibrate.Vibrate();
        _vibrate.ForceVibrate();
        _vibrate.ForceVibrate();

        // One ordinary and two forced calls all arrive in the same frame, although the first had
        // already locked the manager.
        Assert.Equal(3, Vibrations);
        Assert.True(_vibrate.Locked);
        _world.RunFrame(0.02f);
        _world.RunFrame(0.02f);
        // The lock still ends two frames after it was set, so the forced calls have not lengthened
        // it.
        Assert.False(_vibrate.Locked);
    }

    [Fact]
    public void WithTheSwitchOffNeitherVibratesAndNothingLocks()
    {
        // The shared preferences write to the store registered in this world, which is where the
        // manager finds the switch.
        PlayerPrefsManager.Instance().Vibrate = 0;

        _vibrate.Vibrate();
        _vibrate.ForceVibrate();

        Assert.Equal(0, Vibrations);
        Assert.False(_vibrate.Locked);
    }

    [Fact]
    public void WithoutThePlatformClassTheVibrationIsDroppedWithAnErrorLine()
    {
        using var bare = new World();
        // With a store registered, the missing platform class is the only thing left to complain
        // about, as the check for a single error line requires.
        bare.Services.Set<IPreferenceStore>(_store);
        var vibrate = bare.CreateObject("Managers").AddComponent<VibrateMgr>();

        vibrate.Vibrate();

        Assert.Contains("\"setVibrator\" is dropped", Assert.Single(_log.Errors));
    }
}
