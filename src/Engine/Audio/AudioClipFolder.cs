using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Resources;

namespace CorridorClash.Engine.Audio;

/// <summary>Loads every WAV clip of a resource folder ("Music"), each named after its file.</summary>
public static class AudioClipFolder
{
    public const string Extension = ".wav";

    /// <summary>The folder's clips in ordinal name order; names are unique because file names are.</summary>
    /// <exception cref="InvalidDataException">A file is not a readable WAV file; the message names it.</exception>
    public static IReadOnlyList<AudioClip> LoadAll(IResourceProvider resources, string folder)
    {
        var clips = new List<AudioClip>();
        foreach (var name in resources.List(folder, Extension))
        {
            var path = ResourcePath.Combine(folder, name + Extension);
            if (!resources.TryLoadBytes(path, out var bytes, out var error))
            {
                Log.Error(error);
                continue;
            }

            clips.Add(WavReader.LoadClip(name, bytes, path));
        }

        return clips;
    }
}
