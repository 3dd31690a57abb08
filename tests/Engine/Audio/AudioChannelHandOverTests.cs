/*
 * Checks how one audio channel passes its main clip to another on the same object. Both channels
 * play through a silent backend whose clock stays at 0, so no clip ends by itself and what sounds
 * depends only on the calls made. The tests read the channels' own state and the backend's lists
 * of started and sounding clips.
 */
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Audio;

public sealed class AudioChannelHandOverTests : IDisposable
{
    private static readonly AudioClip Theme = new("Theme", [], 30f);
    private static readonly AudioClip Other = new("Other", [], 30f);

    private readonly World _world = new();
    private readonly SilentAudioBackend _audio = new(() => 0);
    private readonly AudioChannel _from;
    private readonly AudioChannel _to;

    public AudioChannelHandOverTests()
    {
        _world.Services.Set<IAudioBackend>(_audio);
        var carrier = _world.CreateObject("Carrier");
        _from = carrier.AddComponent<AudioChannel>();
        _to = carrier.AddComponent<AudioChannel>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_sounding_clip_goes_on_at_the_targets_volume_and_the_targets_own_clip_is_cut()
    {
        _to.Clip = Other;
        _to.Play();
        _from.Clip = Theme;
        _from.Loop = true;
        _from.Play();
        _to.Volume = 0.4f;

        _from.HandMainTo(_to);

        Assert.Equal([("Theme", 0.4f)], _audio.Sounding());
        Assert.Equal(("Theme", true), (_to.Clip?.Name, _to.Loop));
        Assert.True(_to.IsPlaying);
        Assert.False(_from.IsPlaying);
        // Still two starts after the hand-over: the sounding voice itself moved, and Theme was not
        // started afresh on the target.
        Assert.Equal([("Other", 1f, false), ("Theme", 1f, true)], _audio.Played);
        // Playing again on the source adds a second voice and leaves the moved one sounding, so
        // the source no longer holds it.
        _from.Play();
        Assert.Equal(2, _audio.Sounding().Count);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Nothing_moves_when_nothing_sounds_or_the_target_is_switched_off(bool sounding, bool targetOn)
    {
        _from.Clip = Theme;
        if (sounding)
        {
            _from.Play();
        }

        // The rows fail one condition each: first a silent source with the target on, then a
        // sounding source with the target off.
        _to.Enabled = targetOn;

        _from.HandMainTo(_to);

        Assert.Equal(sounding, _from.IsPlaying);
        Assert.False(_to.IsPlaying);
    }
}
