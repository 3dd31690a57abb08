/*
 * Pins down how an audio channel turns its calls into backend voices: switching off, overlapping,
 * volume, pausing and restarting. Each test drives one channel in a fresh world and then reads the
 * voices held by a recording backend, which is registered as the world's audio service. Voices
 * there end only when stopped or when a test marks them finished, so no time has to pass.
 */
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Audio;

public sealed class AudioChannelTests : IDisposable
{
    private static readonly AudioClip Click = new("click", [], 0.2f);
    private static readonly AudioClip Win = new("Win", [], 1.5f);
    private static readonly AudioClip Theme = new("Theme", [], 30f);

    private readonly World _world = new();
    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioChannel _channel;

    public AudioChannelTests()
    {
        _world.Services.Set<IAudioBackend>(_backend);
        _channel = _world.CreateObject("MusicControll").AddComponent<AudioChannel>();
    }

    [Theory]
    [InlineData("switch")]
    [InlineData("object")]
    public void AChannelThatIsOffPlaysNothingUntilItIsOnAgain(string how)
    {
        SwitchOff(how, off: true);
        _channel.Clip = Theme;
        _channel.Play();
        _channel.PlayOneShot(Click);
        // Voices also keeps stopped entries, so an empty list means nothing was started at all,
        // not merely that it was silenced.
        Assert.Empty(_backend.Voices);
        Assert.False(_channel.IsPlaying);

        SwitchOff(how, off: false);
        _channel.PlayOneShot(Click);

        // Only the click made after switching on appears; the calls made while off were dropped,
        // not queued.
        Assert.Equal(["click"], _backend.Voices.Select(v => v.Clip));
    }

    [Fact]
    public void SwitchingAChannelOffStopsEverythingItWasPlaying()
    {
        _channel.Clip = Theme;
        _channel.Play();
        _channel.PlayOneShot(Click);

        _channel.Enabled = false;

        Assert.Empty(_backend.Sounding);
        Assert.False(_channel.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapEachOtherAndTheMainClip()
    {
        _channel.Clip = Theme;
        _channel.Play();
        _channel.PlayOneShot(Click);
        _channel.PlayOneShot(Click);
        _channel.PlayOneShot(Win);

        Assert.Equal(["Theme", "click", "click", "Win"], _backend.Sounding.Select(v => v.Clip));
        Assert.True(_channel.IsPlaying);
    }

    [Fact]
    public void TheChannelVolumeScalesWhatIsAlreadySounding()
    {
        _channel.Volume = 0.5f;
        _channel.Clip = Theme;
        _channel.Play();
        _channel.PlayOneShot(Win, 0.8f);
        // A one-shot sounds at channel volume times its own: 0.5 * 0.8 = 0.4, while the main clip
        // takes the channel's 0.5.
        Assert.Equal([0.5f, 0.4f], _backend.Voices.Select(v => v.Volume));

        _channel.Volume = 1f;

        // The one-shot's own 0.8 must be remembered, since the new volume is worked out from it: 1
        // * 0.8 = 0.8.
        Assert.Equal([1f, 0.8f], _backend.Voices.Select(v => v.Volume));
    }

    [Fact]
    public void AFinishedOneShotNoLongerFollowsTheVolume()
    {
        _channel.PlayOneShot(Click);
        // Stands for a clip that ran to its end, which this backend does not notice by itself.
        _backend.Voices[0].Finished = true;

        _channel.Volume = 0.3f;

        Assert.Equal(1f, _backend.Voices[0].Volume);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void TheVolumeStaysBetweenZeroAndOne(float asked, float kept)
    {
        // NaN needs care because it fails every ordered comparison, so a plain clamp would let it
        // through; here it must give 0.
        _channel.Volume = asked;
        Assert.Equal(kept, _channel.Volume);
    }

    [Fact]
    public void TheMainClipLoopsPausesResumesAndRestarts()
    {
        _channel.Clip = Theme;
        _channel.Loop = true;
        _channel.Play();
        Assert.True(_backend.Voices[0].Loop);

        _channel.Pause();
        Assert.False(_channel.IsPlaying);
        Assert.True(_channel.IsPaused);
        _channel.UnPause();
        Assert.True(_channel.IsPlaying);

        _channel.Play();
        // Play on a clip already playing stops the old voice and starts a new one, hence two
        // voices in the list.
        Assert.True(_backend.Voices[0].Stopped);
        Assert.Equal(2, _backend.Voices.Count);

        _channel.Stop();
        Assert.False(_channel.IsPlaying);
        Assert.Empty(_backend.Sounding);
    }

    [Fact]
    public void PausingHoldsTheOneShotsTooAndResumingBringsThemBack()
    {
        _channel.PlayOneShot(Click);
        _channel.Pause();
        // Changed while paused on purpose: the held one-shot must come back at 0.5, not at the 1
        // it started with.
        _channel.Volume = 0.5f;
        Assert.Empty(_backend.Sounding);

        _channel.UnPause();

        Assert.Equal(0.5f, Assert.Single(_backend.Sounding).Volume);
    }

    [Fact]
    public void WithoutABackendTheChannelPlaysSilently()
    {
        // This world is separate from the one the class disposes and has no audio service, so the
        // test disposes it itself.
        using var bare = new World();
        var channel = bare.CreateObject("Quiet").AddComponent<AudioChannel>();
        channel.Clip = Theme;
        channel.Loop = true;

        channel.Play();
        channel.PlayOneShot(Click);

        Assert.True(channel.IsPlaying);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A channel can be silenced by its own switch or through its owning object; any value other
    /// than "switch" takes the second way.
    /// </summary>
    private void SwitchOff(string how, bool off)
    {
        if (how == "switch")
        {
            _channel.Enabled = !off;
        }
        else
        {
            _channel.Owner.SetActive(!off);
        }
    }
}
