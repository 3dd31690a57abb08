using System.Diagnostics.CodeAnalysis;
using CorridorClash.Engine.Resources;

namespace CorridorClash.Tests.Game.Levels;

/// <summary>
/// A test's level files in front of other resources: the level folder "Data" is the test's alone (a file it has
/// not set is missing, never the shipped one), the rest (panel templates, sounds) comes from
/// <paramref name="others"/>, or nothing. Files are set by the path the loaders ask for ("Data/LevelInfo",
/// "Data/LevelMaps/m1") and may change between loads.
/// </summary>
internal sealed class LevelFileSet(IResourceProvider? others = null) : IResourceProvider
{
    private const string Folder = "Data";

    private readonly MemoryResourceProvider _levels = new();
    private IResourceProvider? _all;

    /// <summary>Called with the path of each level file read, before it is read.</summary>
    public Action<string>? Reading { get; set; }

    public string this[string path]
    {
        set => _levels.Add(path + ".json", value);
    }

    public bool Remove(string path) => _levels.Remove(path + ".json");

    public bool TryLoadBytes(string path, [NotNullWhen(true)] out byte[]? bytes, out string error)
    {
        Heard(path);
        return All.TryLoadBytes(path, out bytes, out error);
    }

    public bool TryLoadBytes(string path, int maxBytes, [NotNullWhen(true)] out byte[]? bytes, out string error)
    {
        Heard(path);
        return All.TryLoadBytes(path, maxBytes, out bytes, out error);
    }

    public bool TryLoadText(string path, [NotNullWhen(true)] out string? text, out string error)
    {
        Heard(path);
        return All.TryLoadText(path, out text, out error);
    }

    public bool Exists(string path) => All.Exists(path);

    public IReadOnlyList<string> List(string folder, string? extension = null) => All.List(folder, extension);

    private void Heard(string path)
    {
        if (ResourcePath.Normalize(path).StartsWith(Folder + "/", StringComparison.Ordinal))
        {
            Reading?.Invoke(path);
        }
    }

    private IResourceProvider All => _all ??= new FolderOverlayResourceProvider(Folder, _levels, others ?? new MemoryResourceProvider());
}
