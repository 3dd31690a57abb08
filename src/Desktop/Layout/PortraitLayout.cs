using System.Numerics;
using CorridorClash.Game.Ui;

namespace CorridorClash.Desktop.Layout;

/// <summary>
/// Where the portrait view sits in the window. The interface is laid out for a 1080 x 1920 reference canvas;
/// it is scaled by the largest factor that fits the window and centred, which leaves bars at the sides of a
/// wide window (and above and below a very narrow one). The 3-D view fills the same rectangle.
/// </summary>
public readonly record struct PortraitLayout
{
    // The game's own layout, so the window always fits what the game lays out.
    public const float ReferenceWidth = GameCanvas.Width;
    public const float ReferenceHeight = GameCanvas.Height;

    private PortraitLayout(Vector2 origin, float scale, int x, int y, int width, int height)
    {
        Origin = origin;
        Scale = scale;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    /// <summary>Screen pixel of the reference canvas's top-left corner.</summary>
    public Vector2 Origin { get; }

    /// <summary>Screen pixels per reference unit.</summary>
    public float Scale { get; }

    /// <summary>The portrait rectangle in whole screen pixels (for the scissor of the 3-D view).</summary>
    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fits the reference canvas into a window of <paramref name="screenWidth"/> x <paramref name="screenHeight"/> pixels.</summary>
    public static PortraitLayout Fit(int screenWidth, int screenHeight)
    {
        // A minimised window reports 0 x 0; keep the numbers finite.
        var w = Math.Max(screenWidth, 1);
        var h = Math.Max(screenHeight, 1);
        var scale = MathF.Min(w / ReferenceWidth, h / ReferenceHeight);
        var origin = new Vector2((w - ReferenceWidth * scale) / 2f, (h - ReferenceHeight * scale) / 2f);
        var x = (int)MathF.Round(origin.X);
        var y = (int)MathF.Round(origin.Y);
        var width = Math.Clamp((int)MathF.Round(origin.X + ReferenceWidth * scale) - x, 1, w);
        var height = Math.Clamp((int)MathF.Round(origin.Y + ReferenceHeight * scale) - y, 1, h);
        return new PortraitLayout(origin, scale, x, y, width, height);
    }

    /// <summary>Converts a screen pixel position to reference units (outside the canvas gives values beyond 0 .. 1080 / 1920).</summary>
    public Vector2 ToReference(Vector2 screen) => (screen - Origin) / Scale;

    /// <summary>Converts reference units to a screen pixel position.</summary>
    public Vector2 ToScreen(Vector2 reference) => Origin + reference * Scale;
}
