using System.Diagnostics.CodeAnalysis;

namespace CorridorClash.Engine.Resources;

/// <summary>
/// Resources in which one folder comes from a store of its own and everything else from another: a tool's or a
/// test's level files in front of the shipped templates and sounds. A file the folder's store lacks is missing,
/// even when the other store has one by that name.
/// </summary>
public sealed class FolderOverlayResourceProvider(string folder, IResourceProvider inside, IResourceProvider rest)
    : IResourceProvider
{
    private readonly string _folder = ResourcePath.Normalize(folder);

    public bool TryLoadBytes(string path, [NotNullWhen(true)] out byte[]? bytes, out string error) =>
        For(path).TryLoadBytes(path, out bytes, out error);

    public bool TryLoadBytes(string path, int maxBytes, [NotNullWhen(true)] out byte[]? bytes, out string error) =>
        For(path).TryLoadBytes(path, maxBytes, out bytes, out error);

    public bool TryLoadHead(string path, int count, [NotNullWhen(true)] out byte[]? head, out long length, out string error) =>
        For(path).TryLoadHead(path, count, out head, out length, out error);

    public bool TryLoadText(string path, [NotNullWhen(true)] out string? text, out string error) =>
        For(path).TryLoadText(path, out text, out error);

    public bool Exists(string path) => For(path).Exists(path);

    public IReadOnlyList<string> List(string folder, string? extension = null) => For(folder).List(folder, extension);

    private IResourceProvider For(string path)
    {
        var normalized = ResourcePath.Normalize(path);
        return normalized == _folder || normalized.StartsWith(_folder + "/", StringComparison.Ordinal) ? inside : rest;
    }
}
