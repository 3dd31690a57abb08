/*
 * Checks the bookkeeping of the silent audio backend, which tracks voices by time without a sound
 * device. Each test passes in its own clock, mostly a local variable it moves by hand, and calls
 * Update to have ended voices dropped. The lists of started clips and streams are a separate
 * record from the live voices.
 */
using CorridorClash.Engine.Audio;

namespace CorridorClash.Tests.Engine.Audio;

public class SilentAudioBackendTests
{
    private static readonly AudioClip Short = new("Hit", [], 0.5f);

    [Fact]
    public void An_ended_voice_is_forgotten_while_a_loop_a_paused_one_and_a_sounding_one_are_kept()
    {
        var now = 0.0;
        // The lambda captures the variable, so assigning to now later moves the backend's clock.
        var audio = new SilentAudioBackend(() => now);
        var ended = audio.Play(Short, 1f, loop: false);
        var looped = audio.Play(Short, 1f, loop: true);
        var paused = audio.Play(Short, 1f, loop: false);
        audio.SetPaused(paused, true);
        now = 0.4;
        var sounding = audio.Play(Short, 0.3f, loop: false);

        // At 0.6 the first voice, due to end at 0.5, is over, while the one started at 0.4 lasts
        // until 0.9.
        now = 0.6;
        audio.Update();

        Assert.Equal(3, audio.VoiceCount);
        Assert.False(audio.IsPlaying(ended));
        Assert.Null(audio.VolumeOf(ended));
        Assert.True(audio.IsPlaying(looped));
        Assert.Equal(1f, audio.VolumeOf(paused));
        Assert.True(audio.IsPlaying(sounding));
    }

    [Fact]
    public void Thousands_of_one_shots_leave_no_voice_behind()
    {
        var now = 0.0;
        var audio = new SilentAudioBackend(() => now, keepPlayed: false);
        for (var i = 0; i < 5000; i++)
        {
            audio.Play(Short, 1f, loop: false);
            now += 1.0 / 60;
            audio.Update();
        }

        // With clips of 0.5 s and 60 starts a second, about 30 voices are still alive after the
        // loop; one more clip length lets the last of them end.
        now += Short.LengthSeconds;
        audio.Update();

        Assert.Equal(0, audio.VoiceCount);
        // Empty because of keepPlayed: false; otherwise this list would grow with each start.
        Assert.Empty(audio.Played);
    }

    [Fact]
    public void The_clips_started_are_kept_until_forgotten()
    {
        var audio = new SilentAudioBackend(() => 0);
        audio.Play(Short, 0.5f, loop: false);
        audio.Play(Short, 1f, loop: true);

        Assert.Equal([("Hit", 0.5f, false), ("Hit", 1f, true)], audio.Played);
        audio.ForgetPlayed();
        audio.Play(Short, 1f, loop: false);
        Assert.Equal([("Hit", 1f, false)], audio.Played);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_stream_is_a_voice_of_its_length_kept_apart_from_the_clips_and_its_file_is_never_read(bool loop, bool playingLater)
    {
        var now = 0.0;
        var audio = new SilentAudioBackend(() => now);
        // The opener throws, so any attempt to read the stream fails the test.
        var track = AudioClip.Stream("Theme", ".wav", 2f, () => throw new InvalidOperationException("the silent device read a stream"));

        var voice = audio.Play(track, 0.7f, loop);
        Assert.True(audio.IsPlaying(voice));
        // Half a second past the 2 s track: the single play is over, the loop goes on.
        now = 2.5;
        audio.Update();

        Assert.Equal(playingLater, audio.IsPlaying(voice));
        Assert.Equal([("Theme", 0.7f, loop)], audio.Streamed);
        Assert.Empty(audio.Played);
    }
}
