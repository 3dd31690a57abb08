using System.Runtime.InteropServices;
using System.Text;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Diagnostics;
using Raylib_cs;

namespace CorridorClash.Desktop.Audio;

/// <summary>
/// The music the device streams: each voice is a music stream of its own, fed a buffer at a time from the track's
/// file, so a crossfade can hold two tracks (or the same track twice) at once and nothing is ever decoded whole.
/// The file is read when the voice starts and copied where the window library can keep reading it until the
/// voice is let go. A track that cannot be read or streamed is reported once and then stays quiet.
/// </summary>
internal sealed class MusicStreams : IDisposable
{
    // Stream voices are numbered apart from the effects' voices, which count up from 1.
    private const int FirstVoice = 1 << 30;

    private readonly Dictionary<int, StreamVoice> _voices = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly HashSet<string> _announced = new(StringComparer.Ordinal);
    private readonly List<int> _ended = new();
    private int _lastId = FirstVoice;

    public int Count => _voices.Count;

    public bool Owns(int voice) => voice >= FirstVoice;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        byte[] file;
        try
        {
            file = clip.ReadStream();
        }
        catch (Exception unreadable) when (unreadable is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Report(clip, unreadable.Message);
            return 0;
        }

        var data = Marshal.AllocHGlobal(Math.Max(1, file.Length));
        Marshal.Copy(file, 0, data, file.Length);
        var music = Load(clip.FileType, data, file.Length);
        if (!Raylib.IsMusicValid(music))
        {
            Marshal.FreeHGlobal(data);
            Report(clip, $"the window library cannot stream its {clip.FileType} file ({file.Length} bytes)");
            return 0;
        }

        music.Looping = loop;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(music);
        if (_announced.Add(clip.Name))
        {
            Log.Info($"the music \"{clip.Name}\" streams from its {clip.FileType} file ({file.Length} bytes)");
        }

        _lastId = _lastId == int.MaxValue ? FirstVoice + 1 : _lastId + 1;
        _voices[_lastId] = new StreamVoice(music, data, loop);
        return _lastId;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            Raylib.SetMusicVolume(v.Music, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused)
        {
            return;
        }

        v.Paused = paused;
        if (paused)
        {
            Raylib.PauseMusicStream(v.Music);
        }
        else
        {
            Raylib.ResumeMusicStream(v.Music);
        }
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            Unload(v);
        }
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && !v.Paused && (v.Loop || Raylib.IsMusicStreamPlaying(v.Music));

    /// <summary>Once per frame: refills every stream's buffers and lets go of tracks that played to their end.</summary>
    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Paused)
            {
                continue;
            }

            Raylib.UpdateMusicStream(v.Music);
            if (!v.Loop && !Raylib.IsMusicStreamPlaying(v.Music))
            {
                _ended.Add(id);
            }
        }

        foreach (var id in _ended)
        {
            Stop(id);
        }

        _ended.Clear();
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values)
        {
            Unload(v);
        }

        _voices.Clear();
    }

    private static unsafe Music Load(string fileType, IntPtr data, int length)
    {
        var type = Encoding.ASCII.GetBytes(fileType + "\0");
        fixed (byte* typeName = type)
        {
            return Raylib.LoadMusicStreamFromMemory((sbyte*)typeName, (byte*)data, length);
        }
    }

    private static void Unload(StreamVoice v)
    {
        Raylib.StopMusicStream(v.Music);
        Raylib.UnloadMusicStream(v.Music);
        Marshal.FreeHGlobal(v.Data);
    }

    private void Report(AudioClip clip, string why)
    {
        if (_reported.Add(clip.Name))
        {
            Log.Error($"the music \"{clip.Name}\" cannot be played: {why}; the game goes on without it");
        }
    }

    private sealed class StreamVoice(Music music, IntPtr data, bool loop)
    {
        public Music Music { get; } = music;

        public IntPtr Data { get; } = data;

        public bool Loop { get; } = loop;

        public bool Paused { get; set; }
    }
}
