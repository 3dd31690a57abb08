using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// The interface font's glyphs rasterised into one atlas image with its mipmaps, all in main memory: none of it
/// needs the window's OpenGL context, so it is made on a worker while the window opens, and only the upload of
/// the finished image waits for the context. The graphics driver's own mipmap pass cost the software renderer
/// about a tenth of a second of the start; the image library's takes a few milliseconds off the main thread.
/// </summary>
internal sealed unsafe class UiFontAtlas : IDisposable
{
    /// <summary>Glyph height the atlas is rendered at; big enough that the largest titles stay sharp.</summary>
    public const int GlyphSize = 96;

    /// <summary>
    /// Every character the game's languages write: printable ASCII, the Latin-1 letters (German, Spanish and
    /// French accents), Cyrillic, the few typographic marks the tables use and the tick of the language list.
    /// </summary>
    internal static readonly int[] Codepoints = MakeCodepoints();

    private static int GlyphCount => Codepoints.Length;

    /// <summary>Empty pixels around each glyph, so that filtering never bleeds a neighbour in.</summary>
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _image;

    private UiFontAtlas(string path, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        Path = path;
        _glyphs = glyphs;
        _recs = recs;
        _image = image;
    }

    /// <summary>The font file the glyphs come from.</summary>
    public string Path { get; }

    /// <summary>Levels of detail in the atlas image: the full size and every halving down to one pixel.</summary>
    internal int Mipmaps => _image.Mipmaps;

    /// <summary>How far the pen moves after <paramref name="c"/>, in pixels at <see cref="GlyphSize"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The atlas has no glyph for <paramref name="c"/>.</exception>
    internal int AdvanceOf(char c)
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        var index = Array.IndexOf(Codepoints, (int)c);
        ArgumentOutOfRangeException.ThrowIfNegative(index, nameof(c));
        return _glyphs[index].AdvanceX;
    }

    /// <summary>Reads and rasterises the font at <paramref name="path"/>; null when it is unreadable or no font.</summary>
    public static UiFontAtlas? Rasterise(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, GlyphSize, codepoints, GlyphCount, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs;
        var image = GenImageFontAtlas(glyphs, &recs, GlyphCount, GlyphSize, GlyphPadding, 0);
        if (image.Data == null)
        {
            UnloadFontData(glyphs, GlyphCount);
            MemFree(recs);
            return null;
        }

        // Labels are mostly drawn well below the atlas size: mipmaps keep the downscaled glyphs smooth.
        ImageMipmaps(&image);
        return new UiFontAtlas(path, glyphs, recs, image);
    }

    /// <summary>
    /// Uploads the atlas as the font's texture (the window must be open) and hands the glyphs over to the font,
    /// which then owns them: unloading the font frees them.
    /// </summary>
    public Font Upload()
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        var texture = LoadTextureFromImage(_image);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        UnloadImage(_image);
        var font = new Font
        {
            BaseSize = GlyphSize,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        _glyphs = null;
        _recs = null;
        _image = default;
        return font;
    }

    private static int[] MakeCodepoints()
    {
        var points = new List<int>();
        points.AddRange(Enumerable.Range(0x20, 0x7F - 0x20));
        points.AddRange(Enumerable.Range(0xA0, 0x100 - 0xA0));
        points.AddRange(Enumerable.Range(0x400, 0x460 - 0x400));
        points.AddRange([0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2026, 0x2713]);
        return points.ToArray();
    }

    /// <summary>Frees what was never uploaded (the window did not open).</summary>
    public void Dispose()
    {
        if (_glyphs == null)
        {
            return;
        }

        UnloadImage(_image);
        UnloadFontData(_glyphs, GlyphCount);
        MemFree(_recs);
        _glyphs = null;
        _recs = null;
    }
}
