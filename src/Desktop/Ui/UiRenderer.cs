using System.Numerics;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using static Raylib_cs.Raylib;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// Draws the interface of a world above the 3-D scene: every live canvas in sort order, each canvas's nodes
/// in sibling order, images as artwork or shapes and labels in the system's TrueType font. `origin` is the
/// screen pixel of the reference canvas's top-left corner and `scale` the screen pixels per reference unit
/// (the layout is made for 1080 x 1920). Create it after the window is open (it loads the font).
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly UiFont _font;
    private readonly UiTextureCache _textures;
    private readonly UiImagePainter _images;
    private readonly UiLabelPainter _labels;
    private bool _disposed;

    /// <summary>A renderer whose sprite names resolve to PNG files under the "Art" folder beside the executable.</summary>
    public UiRenderer()
        : this(Path.Combine(AppContext.BaseDirectory, "Art"))
    {
    }

    /// <summary>A renderer whose sprite names resolve to PNG files under <paramref name="artDirectory"/>.</summary>
    public UiRenderer(string artDirectory)
        : this(UiFontLoader.Load(), artDirectory)
    {
    }

    /// <summary>A renderer with the font <paramref name="font"/> has prepared, and the artwork beside the executable.</summary>
    internal UiRenderer(PendingUiFont font)
        : this(UiFontLoader.Finish(font), Path.Combine(AppContext.BaseDirectory, "Art"))
    {
    }

    private UiRenderer(UiFont font, string artDirectory)
    {
        _font = font;
        _textures = new UiTextureCache(artDirectory);
        _images = new UiImagePainter(_textures);
        _labels = new UiLabelPainter(_font, Texts);
    }

    /// <summary>Where the interface's texts are drawn, shared with the labels over the scene.</summary>
    internal TextDraws Texts { get; } = new();

    /// <summary>The interface font, for text the host draws outside the interface (labels over the scene).</summary>
    internal UiFont Font => _font;

    /// <summary>
    /// Draws every live canvas of <paramref name="world"/> as it stands after its frame: the layout the frame
    /// ended with, which the next frame's pointer events hit-test against too.
    /// </summary>
    public void Draw(World world, Vector2 origin, float scale)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var screen = new UiScreenMapping(origin, scale);
        var list = world.UiEvents.Layout;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Alpha <= 0f || item.Rect.Width <= 0f || item.Rect.Height <= 0f)
            {
                continue;
            }

            switch (item.Graphic)
            {
                case UiImage image:
                    _images.Paint(image, item, screen);
                    break;
                case UiLabel label:
                    _labels.Paint(label, item, screen);
                    break;
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _textures.Dispose();
        if (_font.Owned)
        {
            UnloadFont(_font.Font);
        }
    }
}
