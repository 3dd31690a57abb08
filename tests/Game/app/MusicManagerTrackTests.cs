/*
 * Checks the background tracks under Music/BGM: how MusicManager files them next to the short
 * clips, how one track fades into another, and what a broken file does. The tests ask the shared
 * manager for a track, step the sound world, and compare the voices sounding now with the log of
 * streams started. Short clips show up in Played and tracks in Streamed, so the two lists tell
 * which way a sound went. The manager belongs to the latest sound world, so a test that builds its
 * own world must fetch the manager again afterwards.
 */
using CorridorClash.Engine.Resources;
using CorridorClash.Game.App;
using CorridorClash.Tests.Engine.Audio;

namespace CorridorClash.Tests.Game.App;

/// <summary>The streamed tracks of the music folder: loaded by header only, crossfaded, and a bad file costs one line.</summary>
public sealed class MusicManagerTrackTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test of damaged tracks swaps in a world with other files. Dispose
    /// then releases whichever world is held last.
    /// </summary>
    private SoundWorld _sound = new(resources: WithTracks(SoundWorld.Folder()));

    public void Dispose() => _sound.Dispose();

    private static MemoryResourceProvider WithTracks(MemoryResourceProvider resources) =>
        resources.Add("Music/BGM/Calm.wav", SoundWorld.Wav(40f)).Add("Music/BGM/Lively.wav", SoundWorld.Wav(40f));

    private IReadOnlyList<(string Clip, float Volume)> Sounding => _sound.Backend.Sounding();

    [Fact]
    public void The_tracks_are_streams_of_their_files_length_filed_with_the_clips()
    {
        var music = MusicManager.Instance();

        Assert.True(music.AllMusic["Calm"].IsStream);
        Assert.Equal(40f, music.AllMusic["Calm"].LengthSeconds, 3);
        // A stream carries no sample data of its own, though its length is known. The small clip
        // Win is the contrast below.
        Assert.Empty(music.AllMusic["Calm"].Data);
        Assert.False(music.AllMusic["Win"].IsStream);
        music.PlayBGM("Calm", 0.8f);
        Assert.Equal([("Calm", 0.8f, true)], _sound.Backend.Streamed);
        Assert.Empty(_sound.Played);
    }

    [Fact]
    public void A_track_on_disk_is_known_by_its_header_alone_and_its_length_is_the_whole_files()
    {
        // The random part of the name keeps test runs that overlap from sharing a folder.
        var root = Path.Combine(Path.GetTempPath(), "cc-tracks-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Music", "BGM"));
        try
        {
            File.WriteAllBytes(Path.Combine(root, "Music", "click.wav"), SoundWorld.Wav(0.1f));
            // Far longer than the header read at start, so a length taken from that read alone would be short.
            File.WriteAllBytes(Path.Combine(root, "Music", "BGM", "Long.wav"), SoundWorld.Wav(30f));
            // Declared inside the try block, so this world is disposed before the finally block
            // deletes the folder it reads from.
            using var disk = new SoundWorld(resources: new FileResourceProvider(root));

            var track = MusicManager.Instance().AllMusic["Long"];

            Assert.True(track.IsStream);
            Assert.Equal(30f, track.LengthSeconds, 3);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Another_track_crossfades_in_half_a_second_and_asking_again_meanwhile_restarts_nothing()
    {
        var music = MusicManager.Instance();
        music.PlayBGM("Calm", 0.8f);
        _sound.Frames(5);

        music.PlayBGM("Lively", 1f);
        // After 0.2 s of the 0.5 s fade, a straight line would put Calm at 0.8 × 0.6 = 0.48 and
        // Lively at 0.4, inside the ranges checked below.
        _sound.Run(0.2f);
        music.PlayBGM("Lively", 1f);
        Assert.Equal(["Calm", "Lively"], Sounding.Select(v => v.Clip));
        Assert.InRange(Sounding[0].Volume, 0.3f, 0.6f);
        Assert.InRange(Sounding[1].Volume, 0.3f, 0.5f);
        // The total is now 0.54 s since the first request. Had the repeated request restarted the
        // fade at 0.2 s, it would run until 0.7 s and Calm would still be heard here.
        _sound.Run(0.34f);

        Assert.Equal([("Lively", 1f)], Sounding);
        Assert.Equal(["Calm", "Lively"], _sound.Backend.Streamed.Select(s => s.Clip));
    }

    public static TheoryData<string> EndsOfACrossfade => ["pause", "stop", "switch off", "play again"];

    [Theory]
    [MemberData(nameof(EndsOfACrossfade))]
    public void Pausing_stopping_or_switching_the_music_mid_crossfade_cuts_the_outgoing_track_at_once(string how)
    {
        var music = MusicManager.Instance();
        music.PlayBGM("Calm", 1f);
        music.PlayBGM("Lively", 0.6f);
        // Only 0.1 s of the half second has passed, so both tracks are still part of the crossfade
        // when it is interrupted.
        _sound.Run(0.1f);

        switch (how)
        {
            case "pause":
                music.PauseBGM();
                break;
            case "stop":
                music.StopBGM();
                break;
            case "switch off":
                music.MusicStateOfBGM(false, true);
                break;
            // Stands for "play again": playing without a name keeps Lively and brings it to its
            // full 0.6 at once.
            default:
                music.PlayBGM();
                break;
        }

        Assert.False(music.IsCrossfading);
        Assert.DoesNotContain(Sounding, v => v.Clip == "Calm");
        Assert.Equal(how == "play again" ? [("Lively", 0.6f)] : [], Sounding);
    }

    /// <summary>
    /// Three ways for Calm to fail: bytes that are no WAV file, a WAV file with a format chunk but
    /// no data chunk, and null, which means the file is not added to the folder.
    /// </summary>
    public static TheoryData<string, byte[]?> BadTracks => new()
    {
        { "not a sound at all", "not a sound at all"u8.ToArray() },
        { "cut before its samples", WavFile.Riff("WAVE", WavFile.Chunk("fmt ", WavFile.Format(1, 1, 8000, 16))) },
        { "missing", null },
    };

    [Theory]
    [MemberData(nameof(BadTracks))]
    public void A_damaged_or_missing_track_is_one_error_line_and_the_rest_plays_on(string what, byte[]? file)
    {
        var resources = SoundWorld.Folder().Add("Music/BGM/Lively.wav", SoundWorld.Wav(40f));
        if (file is not null)
        {
            resources.Add("Music/BGM/Calm.wav", file);
        }

        // The world built by the field initializer has a good Calm, so it is released and replaced
        // before the manager is fetched.
        _sound.Dispose();
        _sound = new SoundWorld(resources: resources);
        var music = MusicManager.Instance();

        music.PlayBGM("Calm", 1f);
        // Asking twice shows that the error is not repeated for each request.
        music.PlayBGM("Calm", 1f);
        _sound.Frames(3);
        music.PlayShotMusic("click", 1f);

        Assert.Contains("Calm", Assert.Single(_sound.Log.Errors));
        Assert.Empty(_sound.Backend.Streamed);
        Assert.Equal(["click"], _sound.Played);
        music.PlayBGM("Lively", 1f);
        // No frame has run since click started, so it may still sound and is filtered out.
        Assert.Equal([("Lively", 1f)], Sounding.Where(v => v.Clip != "click"));
        // The label only names the case in the test list, and this line gives the parameter a use.
        Assert.False(string.IsNullOrEmpty(what));
    }
}
