/*
 * Exercises the timed sounds of MusicManager: one-shots that start after a delay, and one-shots
 * that start after a delay, fade out and are then cut. The tests step a SoundWorld in frames of
 * 0.02 s and read from its silent backend which clips started and how loud a voice is. Delayed
 * sounds count real time and fades count game time, so the two behave differently when the time
 * scale is 0. Time passes only through Run and Frames, so a test must step the world before a due
 * sound can appear.
 */
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.App;

public sealed class MusicManagerTimedTests : IDisposable
{
    private readonly SoundWorld _sound = new();
    private readonly MusicManager _music;

    public MusicManagerTimedTests()
    {
        // The field initializer has already built the sound world by now, so the shared manager
        // fetched here is the one that plays through its backend.
        _music = MusicManager.Instance();
    }

    public void Dispose() => _sound.Dispose();

    [Fact]
    public void ADelayedSoundCountsRealTimeSoItComesWhileThePlayIsPaused()
    {
        _sound.World.Time.TimeScale = 0f;

        _music.PlayShotMusicDelay("GetBuff", 0.5f, 0.4f);
        // This runs 24 frames, or 0.48 s, just short of the 0.5 s delay. The two frames after the
        // check reach 0.52 s and let the sound through.
        _sound.Run(0.48f);
        Assert.Empty(_sound.Played);
        _sound.Run(0.04f);

        // The clip is recorded as started at volume 1, while the voice itself sounds at the 0.4
        // that was asked for.
        Assert.Equal([("GetBuff", 1f, false)], _sound.Backend.Played);
        Assert.Equal(0.4f, _sound.VolumeOf(0));
    }

    [Fact]
    public void TheDelayedSoundLeavesItsVolumeOnTheChannelForLaterSounds()
    {
        _music.PlayShotMusicDelay("click", 0.1f, 0.4f);
        _sound.Run(0.2f);

        _music.PlayShotMusic("GetBuff", 0.5f);

        // The 0.5 asked for is multiplied by the 0.4 left behind by the delayed sound, which gives
        // 0.2.
        Assert.Equal(0.2f, _sound.Backend.Played[1].Volume, 5);
    }

    [Fact]
    public void ADelayedSoundAskedForWithTheSoundOffNeverComes()
    {
        _music.SoundState(false);
        _music.PlayShotMusicDelay("GetBuff", 0.1f, 1f);
        // The switch counts at the moment of asking: turning sound back on before the delay ends
        // does not revive the request.
        _music.SoundState(true);

        _sound.Run(0.5f);

        Assert.Empty(_sound.Played);
    }

    [Fact]
    public void AFadedSoundStartsAfterItsDelayAtItsVolumeFadesOutAndIsCut()
    {
        _music.PlayShotMusicFade("Win", 0.1f, 0.5f, 0.8f);
        _sound.Run(0.08f);
        Assert.Empty(_sound.Played);

        var levels = new List<float>();
        // Thirty frames are 0.6 s, enough for the last 0.02 s of the delay and the whole 0.5 s
        // fade.
        for (var i = 0; i < 30; i++)
        {
            _sound.Frames(1);
            if (_sound.Sounding(0))
            {
                levels.Add(_sound.VolumeOf(0)!.Value);
            }
        }

        Assert.Equal([("Win", 1f, false)], _sound.Backend.Played);
        Assert.InRange(levels[0], 0.7f, 0.8f);
        // Comparing the levels with their own descending sort proves that the volume never rises
        // between samples.
        Assert.Equal(levels.OrderDescending(), levels);
        // Win lasts 1.5 s, so it is the end of the fade that silences it here, not the end of the
        // clip.
        Assert.False(_sound.Sounding(0));
        Assert.Null(_music.MusicFadeTween);
    }

    [Fact]
    public void AFadeRunsOnGameTimeAndWaitsWhileThePlayIsPaused()
    {
        _sound.World.Time.TimeScale = 0f;

        _music.PlayShotMusicFade("Win", 0.1f, 0.5f, 0.8f);
        _sound.Run(1f);

        Assert.Empty(_sound.Played);
        Assert.NotNull(_music.MusicFadeTween);
    }

    [Fact]
    public void ASecondFadeCutsTheFirstAtOnceAndStartsAfterItsOwnDelay()
    {
        _music.PlayShotMusicFade("Win", 0f, 1f, 0.8f);
        _sound.Frames(3);
        Assert.True(_sound.Sounding(0));

        _music.PlayShotMusicFade("GetBuff", 0.3f, 0.5f, 0.6f);
        // No frame has run since the second request, so the first voice must be cut inside the
        // call itself.
        Assert.False(_sound.Sounding(0));
        _sound.Run(0.28f);
        Assert.Equal(["Win"], _sound.Played);
        _sound.Run(0.04f);

        Assert.Equal(["Win", "GetBuff"], _sound.Played);
        Assert.True(_sound.Sounding(1));
        Assert.InRange(_sound.VolumeOf(1)!.Value, 0.55f, 0.6f);
    }

    [Fact]
    public void AFadeStillWaitingWhenTheNextOneComesIsNeverHeard()
    {
        _music.PlayShotMusicFade("Win", 0.5f, 1f, 0.8f);
        _sound.Run(0.2f);

        _music.PlayShotMusicFade("GetBuff", 0.1f, 0.5f, 0.6f);
        // The first fade was due at 0.5 s and this run goes on to 1.2 s, so it would be heard if
        // it were still waiting.
        _sound.Run(1f);

        Assert.Equal(["GetBuff"], _sound.Played);
    }

    [Fact]
    public void WithTheSoundOffAFadeIsIgnored()
    {
        _music.SoundState(false);

        _music.PlayShotMusicFade("Win", 0f, 0.5f, 0.8f);
        _sound.Run(0.2f);

        Assert.Empty(_sound.Played);
        Assert.Null(_music.MusicFadeTween);
    }

    [Theory]
    [InlineData("delayed")]
    [InlineData("faded")]
    public void AMissingNameWhenTheTimeComesIsOneErrorLineAndNothingElse(string kind)
    {
        if (kind == "delayed")
        {
            _music.PlayShotMusicDelay("Fanfare", 0.1f, 1f);
        }
        else
        {
            _music.PlayShotMusicFade("Fanfare", 0.1f, 0.2f, 1f);
        }

        // Fanfare is not among the clips of the folder, so the lookup fails when the delay of 0.1
        // s is over, well inside this run.
        _sound.Run(0.5f);

        Assert.Empty(_sound.Played);
        Assert.Contains("\"Fanfare\"", Assert.Single(_sound.Log.Errors));
    }
}
