using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Resources;

namespace CorridorClash.Game.App;

/// <summary>
/// Reads the sound clips of a resource folder for <see cref="MusicManager"/>. One bad file costs only its own
/// sound: a clip that cannot be read or is not a usable WAV file is reported in one error line naming the file and
/// skipped, and the rest load as usual.
/// </summary>
internal static class MusicLibrary
{
    /// <summary>Every readable clip of <paramref name="folder"/>, by clip name (the file name without ".wav").</summary>
    public static Dictionary<string, AudioClip> Load(IResourceProvider resources, string folder)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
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
                continue;
            }

            try
            {
                clips.Add(name, WavReader.LoadClip(name, bytes, path));
            }
            catch (InvalidDataException bad)
            {
                Log.Error($"{bad.Message} The sound \"{name}\" is skipped.");
            }
        }

        return clips;
    }
}
