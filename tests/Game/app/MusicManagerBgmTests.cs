/*
 * Checks the background music channel of MusicManager: starting, pausing, stopping and switching
 * it. Each test gets a fresh SoundWorld, whose backend records each start as name, volume and loop
 * flag. The index given to Sounding follows that order of starts, so a restarted clip gets a new
 * index.
 */
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.App;

public sealed class MusicManagerBgmTests : IDisposable
{
    private readonly SoundWorld _sound = new();
    private readonly MusicManager _music;

    public MusicManagerBgmTests()
    {
        _music = MusicManager.Instance();
    }

    public void Dispose() => _sound.Dispose();

    [Fact]
    public void MusicLoopsAtItsVolumeAndTheSameNameDoesNotRestartIt()
    {
        _music.PlayBGM("Theme", 0.6f);
        _sound.Frames(10);

        _music.PlayBGM("Theme", 0.6f);

        Assert.Equal([("Theme", 0.6f, true)], _sound.Backend.Played);
        Assert.True(_sound.Sounding(0));
    }

    [Fact]
    public void AnotherNameOrAPausedMusicStartsAfresh()
    {
        _music.PlayBGM("Theme", 1f);
        _music.PlayBGM("Other", 1f);
        _music.PauseBGM();
        // The name is unchanged, but the channel is paused, so this is a new start at index 2 and
        // not a resume.
        _music.PlayBGM("Other", 0.5f);

        Assert.Equal(["Theme", "Other", "Other"], _sound.Played);
        Assert.Equal([false, false, true], [_sound.Sounding(0), _sound.Sounding(1), _sound.Sounding(2)]);
    }

    [Fact]
    public void WithTheMusicOffTheClipIsSetButNotPlayed()
    {
        // The request made while the channel is off is remembered through its clip, so switching
        // on later can start "Theme" without being given a name.
        _music.MusicStateOfBGM(false, true);

        _music.PlayBGM("Theme", 1f);

        Assert.Empty(_sound.Played);
        Assert.Equal("Theme", _music.MusicClip_BGM.Clip?.Name);
        _music.MusicStateOfBGM(true, true);
        Assert.Equal(["Theme"], _sound.Played);
    }

    /// <summary>
    /// The music is already playing when the switch is set, so opening it without asking for play
    /// has to silence it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void TheMusicSwitchPlaysOnlyWhenOpenAndAskedTo(bool open, bool andPlay, bool sounding)
    {
        _music.PlayBGM("Theme", 1f);

        _music.MusicStateOfBGM(open, andPlay);

        Assert.Equal(open, _music.MusicClip_BGM.Enabled);
        Assert.Equal(sounding, _music.MusicClip_BGM.IsPlaying);
    }

    [Fact]
    public void PlayPauseAndStopWorkOnTheClipTheChannelHolds()
    {
        _music.PlayBGM("Theme", 1f);

        _music.PauseBGM();
        Assert.True(_music.MusicClip_BGM.IsPaused);
        // After a pause the parameterless call starts the held clip again, which is why "Theme" is
        // recorded twice.
        _music.PlayBGM();
        Assert.True(_music.MusicClip_BGM.IsPlaying);
        _music.StopBGM();

        Assert.False(_music.MusicClip_BGM.IsPlaying);
        Assert.Equal(["Theme", "Theme"], _sound.Played);
    }

    [Fact]
    public void AMissingMusicNameIsOneErrorLine()
    {
        _music.PlayBGM("Overture", 1f);

        Assert.Empty(_sound.Played);
        Assert.Contains("\"Overture\"", Assert.Single(_sound.Log.Errors));
    }
}
