using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Hosting;
using CorridorClash.Tests.Hosting;
using CorridorClash.Tests.Engine.Audio;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Game.App;

/// <summary>
/// A world with a silent backend timed by the world's own real time, a "Music" folder of small clips and an
/// in-memory preference store, advanced in fixed frames of <see cref="Frame"/> seconds; the log is captured.
/// </summary>
internal sealed class SoundWorld : IDisposable
{
    public const float Frame = 0.02f;

    /// <summary>The clips of the folder and their lengths in seconds.</summary>
    public static readonly (string Name, float Seconds)[] Clips =
    [
        ("click", 0.1f), ("GetBuff", 0.5f), ("Win", 1.5f), ("Theme", 30f), ("Other", 20f),
    ];

    private readonly WiredWorld _wired;

    public SoundWorld(int soundSet = 1, int musicSet = 1, IResourceProvider? resources = null)
    {
        Backend = new SilentAudioBackend(() => World.Time.RealTime);
        var store = new MemoryPreferenceStore();
        store.SetInt(PreferenceKeys.SoundSet, soundSet);
        store.SetInt(PreferenceKeys.MusicSet, musicSet);
        _wired = new WorldBuilder(TestWorld.InMemory())
        {
            Audio = Backend, Resources = resources ?? Folder(), Preferences = store, OutsideServices = TestWorld.NoOutsideServices,
        }.Build();
    }

    public World World => _wired.World;

    public SilentAudioBackend Backend { get; }

    public LogCapture Log { get; } = new();

    /// <summary>Names of the clips started so far, in order.</summary>
    public IReadOnlyList<string> Played => Backend.Played.Select(p => p.Clip).ToList();

    /// <summary>The "Music" folder with every clip of <see cref="Clips"/>.</summary>
    public static MemoryResourceProvider Folder()
    {
        var resources = new MemoryResourceProvider();
        foreach (var (name, seconds) in Clips)
        {
            resources.Add($"Music/{name}.wav", Wav(seconds));
        }

        return resources;
    }

    /// <summary>A silent 8 kHz, 16-bit mono WAV file lasting <paramref name="seconds"/>.</summary>
    public static byte[] Wav(float seconds) => WavFile.Pcm(1, 8000, 16, (int)(seconds * 8000));

    /// <summary>True while the voice started as the <paramref name="nth"/> clip (from 0) sounds.</summary>
    public bool Sounding(int nth) => Backend.IsPlaying(nth + 1);

    public float? VolumeOf(int nth) => Backend.VolumeOf(nth + 1);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(Frame);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public void Dispose()
    {
        _wired.Dispose();
        Log.Dispose();
    }
}
