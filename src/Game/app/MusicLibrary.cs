using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Resources;

namespace CorridorClash.Game.App;

/// <summary>
/// Reads the sound clips and music tracks of a resource folder for <see cref="MusicManager"/>. One bad file costs
/// only its own sound: a clip or track that cannot be read or is not a usable WAV file is reported in one error line
/// naming the file and skipped, and the rest load as usual. The tracks live in the folder's own music folder
/// ("Music/BGM") and are streams: each is only checked here, and its file is read again when it plays, so a game
/// that never plays it keeps none of its bytes.
/// </summary>
internal static class MusicLibrary
{
    /// <summary>The music tracks' folder inside the sound folder.</summary>
    public const string TrackFolder = "BGM";

    // Far more than the chunks before the samples take in any file the sound tool writes.
    private const int TrackHeadBytes = 4096;

    /// <summary>Every readable clip and track of <paramref name="folder"/>, by name (the file name without extension).</summary>
    /// <param name="skipped">The names of the files reported and skipped.</param>
    public static Dictionary<string, AudioClip> Load(IResourceProvider resources, string folder, out IReadOnlySet<string> skipped)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var broken = new HashSet<string>(StringComparer.Ordinal);
        skipped = broken;
        var names = resources.List(folder, AudioClipFolder.Extension);
        if (names.Count == 0)
        {
            Log.Error($"the resource folder \"{folder}\" is missing or holds no {AudioClipFolder.Extension} clips; no sound will play");
            return clips;
        }

        foreach (var name in names)
        {
            var path = ResourcePath.Combine(folder, name + AudioClipFolder.Extension);
            if (!resources.TryLoadBytes(path, out var bytes, out var error))
            {
                Log.Error($"{error} The sound \"{name}\" is skipped.");
                broken.Add(name);
                continue;
            }

            try
            {
                clips.Add(name, WavReader.LoadClip(name, bytes, path));
            }
            catch (InvalidDataException bad)
            {
                Log.Error($"{bad.Message} The sound \"{name}\" is skipped.");
                broken.Add(name);
            }
        }

        var tracks = ResourcePath.Combine(folder, TrackFolder);
        foreach (var name in resources.List(tracks, AudioClipFolder.Extension))
        {
            var path = ResourcePath.Combine(tracks, name + AudioClipFolder.Extension);
            if (Track(resources, name, path) is { } track && clips.TryAdd(name, track))
            {
                continue;
            }

            if (clips.ContainsKey(name))
            {
                Log.Error($"the music \"{name}\" has both a clip and a track in \"{folder}\"; the track is skipped");
            }

            broken.Add(name);
        }

        return clips;
    }

    private static AudioClip? Track(IResourceProvider resources, string name, string path)
    {
        // Only the header is read: a track's samples stay on disk until it plays.
        if (!resources.TryLoadHead(path, TrackHeadBytes, out var head, out var fileLength, out var error))
        {
            Log.Error($"{error} The music \"{name}\" is skipped.");
            return null;
        }

        try
        {
            var length = WavReader.ReadInfo(head, fileLength, path).LengthSeconds;
            return AudioClip.Stream(name, AudioClipFolder.Extension, length, () => resources.TryLoadBytes(path, out var file, out var lost)
                ? file
                : throw new IOException(lost));
        }
        catch (InvalidDataException bad)
        {
            Log.Error($"{bad.Message} The music \"{name}\" is skipped.");
            return null;
        }
    }
}
