using Raylib_cs;

namespace CorridorClash.Desktop.Ui;

/// <summary>The font labels are drawn with, and how it spaces its glyphs.</summary>
internal sealed class UiFont
{
    public UiFont(Font font, bool owned, float spacingPerSize, string description)
    {
        Font = font;
        Owned = owned;
        SpacingPerSize = spacingPerSize;
        Description = description;
    }

    public Font Font { get; }

    /// <summary>False for raylib's built-in font, which must not be unloaded.</summary>
    public bool Owned { get; }

    /// <summary>Extra space between glyphs as a fraction of the font size.</summary>
    public float SpacingPerSize { get; }

    public string Description { get; }
}
