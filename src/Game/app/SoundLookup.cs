using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Game.App;

/// <summary>
/// The loaded clips by name. A name without a clip is reported in one error line the first time it is asked for
/// and plays nothing; a shipped game goes on without the sound instead of failing in the middle of a frame.
/// </summary>
internal sealed class SoundLookup
{
    private readonly Dictionary<string, AudioClip> _clips;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly string _folder;

    /// <param name="reported">Names already reported (files skipped as unreadable): asking for them says nothing more.</param>
    public SoundLookup(Dictionary<string, AudioClip> clips, string folder, IEnumerable<string>? reported = null)
    {
        _clips = clips;
        _folder = folder;
        _reported.UnionWith(reported ?? []);
    }

    public IReadOnlyDictionary<string, AudioClip> Clips => _clips;

    public AudioClip? Find(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
        {
            return clip;
        }

        if (_reported.Add(name))
        {
            Log.Error($"the sound \"{name}\" is not in the resource folder \"{_folder}\"; it is not played");
        }

        return null;
    }
}
