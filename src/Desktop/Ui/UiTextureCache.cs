using CorridorClash.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// Artwork for images, looked up once per sprite name as a PNG file under the art folder. Names that resolve
/// to no file are remembered too, so an image without art costs a dictionary lookup per frame, not a disk
/// probe.
/// </summary>
internal sealed class UiTextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public UiTextureCache(string artDirectory)
    {
        ArtDirectory = artDirectory;
    }

    public string ArtDirectory { get; }

    /// <summary>The texture for <paramref name="sprite"/>, or null when there is no such artwork.</summary>
    public Texture2D? Find(string sprite)
    {
        if (!_textures.TryGetValue(sprite, out var texture))
        {
            texture = Load(sprite);
            _textures.Add(sprite, texture);
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } t)
            {
                UnloadTexture(t);
            }
        }

        _textures.Clear();
    }

    private Texture2D? Load(string sprite)
    {
        var path = PathOf(sprite);
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        var texture = LoadTexture(path);
        if (!IsTextureValid(texture))
        {
            Log.Error("Could not load the artwork '" + sprite + "'.");
            return null;
        }

        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private string? PathOf(string sprite)
    {
        var relative = sprite.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? sprite : sprite + ".png";
        var root = Path.GetFullPath(ArtDirectory);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        // Sprite names come from panel data; keep them inside the art folder.
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
