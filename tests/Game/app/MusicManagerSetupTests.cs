/*
 * Checks how MusicManager is built on first use: its persistent object, its three channels, its
 * clip table and the switches taken from the preferences. It also covers a scene change,
 * unreadable clips, a missing folder and a missing world. The preferences and the resource folder
 * are read while the manager is made, so a test that needs others swaps in a new SoundWorld
 * through Restart before it calls Instance.
 */
using CorridorClash.Engine.Resources;
using CorridorClash.Game.App;
using CorridorClash.Tests.Engine.Audio;

namespace CorridorClash.Tests.Game.App;

public sealed class MusicManagerSetupTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart replaces it, and Dispose then tears down whichever world is
    /// current.
    /// </summary>
    private SoundWorld _sound = new();

    public void Dispose() => _sound.Dispose();

    [Fact]
    public void TheFirstCallBuildsThePersistentObjectWithItsThreeChannelsInOrder()
    {
        var music = MusicManager.Instance();

        Assert.Same(music, MusicManager.Music);
        Assert.Same(music, MusicManager.Instance());
        Assert.Equal("MusicControll", music.MusicControll.Name);
        Assert.True(music.MusicControll.Persistent);
        Assert.Contains(music.MusicControll, _sound.World.Roots);
        Assert.Equal([music.MusicClip_BGM, music.ShotClip_Normal, music.ShotClip_Fade], music.MusicControll.Components);
    }

    [Fact]
    public void EveryClipOfTheMusicFolderIsFiledUnderItsName()
    {
        var music = MusicManager.Instance();

        // Both sides are sorted, since the order of the table's keys is not part of the contract.
        Assert.Equal(SoundWorld.Clips.Select(c => c.Name).Order(StringComparer.Ordinal), music.AllMusic.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(1.5f, music.AllMusic["Win"].LengthSeconds, 3);
    }

    /// <summary>
    /// Only the value 1 means on, so 2 counts as off just like 0. The sound preference governs both
    /// shot channels and the music preference the third.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 0, false, false)]
    public void TheSwitchesStartAsThePreferencesSay(int soundSet, int musicSet, bool sound, bool bgm)
    {
        Restart(() => new SoundWorld(soundSet, musicSet));

        var music = MusicManager.Instance();

        Assert.Equal((sound, sound, bgm), (music.ShotClip_Normal.Enabled, music.ShotClip_Fade.Enabled, music.MusicClip_BGM.Enabled));
    }

    [Fact]
    public void TheManagerOutlivesASceneSwitch()
    {
        var music = MusicManager.Instance();
        var scenery = _sound.World.CreateObject("Board");

        // The scenery proves that the unload really destroyed something. The manager must survive
        // it and still be able to play.
        _sound.World.UnloadScene(_sound.World.ActiveSceneName);
        _sound.Frames(1);
        music.PlayShotMusic("click", 1f);

        Assert.True(scenery.IsDestroyed);
        Assert.False(music.MusicControll.IsDestroyed);
        Assert.Same(music, MusicManager.Instance());
        Assert.Equal(["click"], _sound.Played);
    }

    [Fact]
    public void ABrokenClipIsSkippedWithOneLineNamingItAndTheRestLoad()
    {
        // One file is plain text and the other has a valid format chunk but no sample data, so
        // reading fails at two different stages.
        var resources = SoundWorld.Folder()
            .Add("Music/Broken.wav", "not a sound at all")
            .Add("Music/Cut.wav", WavFile.Riff("WAVE", WavFile.Chunk("fmt ", WavFile.Format(1, 1, 8000, 16))));
        Restart(() => new SoundWorld(resources: resources));

        var music = MusicManager.Instance();

        Assert.Equal(SoundWorld.Clips.Length, music.AllMusic.Count);
        Assert.Collection(_sound.Log.Errors,
            e => Assert.Contains("'Music/Broken.wav' is not a readable WAV file", e),
            e => Assert.Contains("'Music/Cut.wav' is not a readable WAV file", e));
    }

    [Fact]
    public void AMissingFolderIsOneLineAndTheGameGoesOnSilently()
    {
        Restart(() => new SoundWorld(resources: new MemoryResourceProvider().Add("Data/LevelInfo.json", "{}")));

        var music = MusicManager.Instance();
        music.PlayShotMusic("click", 1f);

        Assert.Empty(music.AllMusic);
        Assert.Empty(_sound.Played);
        // Only the first line is checked, because the request for "click" can log a missing name
        // of its own.
        Assert.Contains("\"Music\" is missing or holds no .wav clips", _sound.Log.Errors[0]);
    }

    [Fact]
    public void WithoutAWorldThereIsNoManagerToMake()
    {
        // The runner disposes the class again after the test, so SoundWorld has to accept a second
        // Dispose.
        _sound.Dispose();

        Assert.Throws<InvalidOperationException>(MusicManager.Instance);
    }

    // The old world goes first: tearing it down clears the current world and puts the old log sink back.
    private void Restart(Func<SoundWorld> sound)
    {
        _sound.Dispose();
        _sound = sound();
    }
}
