/*
 * Checks the one-shot sounds of MusicManager: the sound switch, overlapping requests, missing
 * names, muting and the master volume. Each test plays clips by name and reads the result from the
 * SoundWorld's backend, where an index stands for the order of starts. The switch and the mute
 * differ: the switch stops sounds and drops requests, while muting lets them run at volume 0.
 */
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.App;

public sealed class MusicManagerShotTests : IDisposable
{
    private readonly SoundWorld _sound = new();
    private readonly MusicManager _music;

    public MusicManagerShotTests()
    {
        _music = MusicManager.Instance();
    }

    public void Dispose() => _sound.Dispose();

    [Fact]
    public void WithTheSoundSwitchOffNothingPlaysAndOnAgainTheNextRequestSounds()
    {
        _music.SoundState(false);
        _music.PlayShotMusic("click", 1f);
        _sound.Frames(1);
        // A request made while the switch is off is dropped and not queued, so only "GetBuff" is
        // heard later.
        Assert.Empty(_sound.Played);

        _music.SoundState(true);
        _music.PlayShotMusic("GetBuff", 0.8f);

        Assert.Equal([("GetBuff", 0.8f, false)], _sound.Backend.Played);
        Assert.True(_sound.Sounding(0));
    }

    [Fact]
    public void SwitchingTheSoundOffCutsWhatIsSounding()
    {
        _music.PlayShotMusic("Win", 1f);

        _music.SoundState(false);

        Assert.False(_sound.Sounding(0));
        Assert.False(_music.ShotClip_Fade.Enabled);
    }

    [Fact]
    public void TwoRequestsInOneFrameBothSoundTogether()
    {
        // The same clip twice must give two voices with their own volumes, so the second request
        // neither cuts nor replaces the first.
        _music.PlayShotMusic("GetBuff", 1f);
        _music.PlayShotMusic("GetBuff", 0.8f);
        _sound.Frames(5);

        Assert.Equal(["GetBuff", "GetBuff"], _sound.Played);
        Assert.True(_sound.Sounding(0) && _sound.Sounding(1));
        Assert.Equal([1f, 0.8f], [_sound.VolumeOf(0)!.Value, _sound.VolumeOf(1)!.Value]);
    }

    [Fact]
    public void AMissingNameLogsOneLineOncePlaysNothingAndThrowsNothing()
    {
        _music.PlayShotMusic("Fanfare", 1f);
        // The repeat adds no line, because a missing name is reported once per name.
        _music.PlayShotMusic("Fanfare", 1f);
        _music.PlayShotMusic("Trumpet", 1f);
        _music.PlayShotMusic("click", 1f);

        Assert.Equal(["click"], _sound.Played);
        Assert.Collection(_sound.Log.Errors,
            e => Assert.Equal("the sound \"Fanfare\" is not in the resource folder \"Music\"; it is not played", e),
            e => Assert.Contains("\"Trumpet\"", e));
    }

    [Fact]
    public void WithTheSoundOffAMissingNameIsNotEvenLookedUp()
    {
        _music.SoundState(false);

        _music.PlayShotMusic("Fanfare", 1f);

        Assert.Empty(_sound.Log.Errors);
    }

    [Fact]
    public void MutingSilencesWhatSoundsAndWhatComesThenUnmutingGivesBackEachLevel()
    {
        _music.PlayShotMusic("Win", 0.5f);
        _music.Muted = true;
        _music.PlayShotMusic("GetBuff", 1f);
        Assert.Equal([0f, 0f], [_sound.VolumeOf(0)!.Value, _sound.VolumeOf(1)!.Value]);
        Assert.True(_music.ShotClip_Normal.Enabled);

        // The return value is the new mute state. "GetBuff" started while muted, yet its requested
        // volume of 1 was kept for this moment.
        Assert.False(_music.ToggleMute());

        Assert.Equal([0.5f, 1f], [_sound.VolumeOf(0)!.Value, _sound.VolumeOf(1)!.Value]);
    }

    [Fact]
    public void TheMasterVolumeScalesEveryChannel()
    {
        _music.MasterVolume = 0.5f;
        _music.PlayShotMusic("GetBuff", 0.8f);
        _music.PlayBGM("Theme", 0.6f);

        // Requested volume times master volume: 0.8 × 0.5 = 0.4 and 0.6 × 0.5 = 0.3. Halving a
        // float is exact, so no tolerance is needed.
        Assert.Equal([0.4f, 0.3f], [_sound.VolumeOf(0)!.Value, _sound.VolumeOf(1)!.Value]);
    }
}
