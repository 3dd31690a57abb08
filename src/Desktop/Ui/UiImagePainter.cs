/*
 * Turns one laid-out image item into raylib draw calls. Paint works out the tinted colour and the
 * filled part of the rectangle, then hands over to a texture draw if the cache finds the sprite,
 * or else to the painter for the image's shape. Textures, rounded rectangles and plain rectangles
 * are drawn at the filled size, while circles and stars keep their full geometry and are cut by a
 * scissor rectangle. Shape painters take screen pixels, so Paint converts rectangles, radii and
 * border widths first.
 */
using System.Numerics;
using CorridorClash.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = CorridorClash.Engine.Rendering.Color;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// Draws images: their artwork when the texture cache has it, otherwise their shape, cut to their fill amount
/// and outlined when asked.
/// </summary>
internal sealed unsafe class UiImagePainter
{
    /// <summary>
    /// Bounds the stack buffers in PaintStar: 32 points give 64 corners and a fan of 66 vertices.
    /// </summary>
    private const int MaxStarPoints = 32;
    private const int RoundedSegments = 12;

    private readonly UiTextureCache _textures;

    public UiImagePainter(UiTextureCache textures)
    {
        _textures = textures;
    }

    public void Paint(UiImage image, in UiDrawItem item, UiScreenMapping screen)
    {
        var tint = item.Button is null ? EngineColor.White : item.Button.TintFor(item.ButtonState);
        var color = UiColors.Blend(image.Color, tint, item.Alpha);
        var full = item.Rect;
        var filled = image.FillAmount >= 1f ? full : image.GetFilledRect(full);
        // An empty filled rectangle draws nothing, its border included.
        if (filled.Width <= 0f || filled.Height <= 0f)
        {
            return;
        }

        // A sprite the cache can't find falls through to the shape below; one it finds is drawn
        // without the image's border.
        if (image.Sprite is { } sprite && _textures.Find(sprite) is { } texture)
        {
            PaintTexture(texture, full, filled, color, screen);
            return;
        }

        var border = image.BorderWidth > 0f ? UiColors.Blend(image.BorderColor, tint, item.Alpha) : default;
        var borderPixels = image.BorderWidth * item.Scale.X * screen.Scale;
        switch (image.Shape)
        {
            case UiShape.RoundedRectangle:
                PaintRounded(screen.ToScreen(filled), image.CornerRadius * item.Scale.X * screen.Scale, color, border, borderPixels);
                break;
            case UiShape.Circle:
                // Both rectangles are passed because the ellipse keeps the full rectangle's centre
                // and radii; a half-filled circle is a cut circle, not a squashed one.
                PaintEllipse(screen.ToScreen(full), screen.ToScreen(filled), color, border, borderPixels, filled != full);
                break;
            case UiShape.Star:
                PaintStar(image, screen.ToScreen(full), screen.ToScreen(filled), color, border, borderPixels, filled != full);
                break;
            default:
                var rect = screen.ToScreen(filled);
                DrawRectangleRec(rect, color);
                if (borderPixels > 0f)
                {
                    DrawRectangleLinesEx(rect, borderPixels, border);
                }

                break;
        }
    }

    private static void PaintTexture(Texture2D texture, UiRectangle full, UiRectangle filled, Color color, UiScreenMapping screen)
    {
        // Crop the source by the same share the fill amount crops the rectangle.
        var source = new Rectangle(
            (filled.X - full.X) / full.Width * texture.Width,
            (filled.Y - full.Y) / full.Height * texture.Height,
            filled.Width / full.Width * texture.Width,
            filled.Height / full.Height * texture.Height);
        DrawTexturePro(texture, source, screen.ToScreen(filled), Vector2.Zero, 0f, color);
    }

    private static void PaintRounded(Rectangle rect, float radius, Color color, Color border, float borderPixels)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        // Raylib takes roundness as a share of half the shorter side: a radius of 20 on a 200 by
        // 80 rectangle gives 2 * 20 / 80 = 0.5. Larger radii stop at 1, a full pill end.
        var roundness = shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
        DrawRectangleRounded(rect, roundness, RoundedSegments, color);
        if (borderPixels > 0f)
        {
            DrawRectangleRoundedLinesEx(rect, roundness, RoundedSegments, borderPixels, border);
        }
    }

    private static void PaintEllipse(Rectangle full, Rectangle filled, Color color, Color border, float borderPixels, bool clip)
    {
        var center = new Vector2(full.X + full.Width * 0.5f, full.Y + full.Height * 0.5f);
        var rx = full.Width * 0.5f;
        var ry = full.Height * 0.5f;
        // One segment per two pixels of the larger radius, within limits: radius 100 gives 50,
        // radius 30 gives 24 and radius 400 gives 96.
        var segments = Math.Clamp((int)(MathF.Max(rx, ry) * 0.5f), 24, 96);
        BeginClip(filled, clip);
        // A fan of our own rather than raylib's ellipse, whose centre snaps to whole pixels.
        var points = stackalloc Vector2[segments + 2];
        // The fan needs the centre plus segments + 1 rim points, the last repeating the first
        // angle to close the shape.
        points[0] = center;
        for (var i = 0; i <= segments; i++)
        {
            // Counter-clockwise on screen, the winding raylib fills.
            var angle = -i * (2f * MathF.PI / segments);
            points[i + 1] = center + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);
        }

        DrawTriangleFan(points, segments + 2, color);
        if (borderPixels > 0f)
        {
            // Radii within half a pixel count as a circle, whose ring lies wholly inside the edge;
            // the lines used for other ellipses straddle it.
            if (MathF.Abs(rx - ry) < 0.5f)
            {
                DrawRing(center, rx - borderPixels, rx, 0f, 360f, segments, border);
            }
            else
            {
                for (var i = 1; i <= segments; i++)
                {
                    DrawLineEx(points[i], points[i + 1], borderPixels, border);
                }
            }
        }

        EndClip(clip);
    }

    private static void PaintStar(UiImage image, Rectangle full, Rectangle filled, Color color, Color border, float borderPixels, bool clip)
    {
        var pointsCount = Math.Min(image.StarPoints, MaxStarPoints);
        var corners = pointsCount * 2;
        var vertices = stackalloc Vector2[corners];
        var span = new Span<Vector2>(vertices, corners);
        UiStarGeometry.Vertices(new UiRectangle(full.X, full.Y, full.Width, full.Height), pointsCount, image.StarInnerRatio, span);
        var center = Vector2.Zero;
        for (var i = 0; i < corners; i++)
        {
            center += span[i];
        }

        // The mean of the corners serves as the fan's hub.
        center /= corners;
        BeginClip(filled, clip);
        // The corners run clockwise on screen; raylib fills counter-clockwise fans, so walk them backwards.
        var fan = stackalloc Vector2[corners + 2];
        fan[0] = center;
        for (var i = 0; i <= corners; i++)
        {
            // With 10 corners this visits 0, 9, 8 and so on to 1, then 0 again, which closes the
            // fan.
            fan[i + 1] = span[(corners - i) % corners];
        }

        DrawTriangleFan(fan, corners + 2, color);
        if (borderPixels > 0f)
        {
            for (var i = 0; i < corners; i++)
            {
                DrawLineEx(span[i], span[(i + 1) % corners], borderPixels, border);
                // A disc as wide as the border fills the notch between two lines meeting at a
                // corner.
                DrawCircleV(span[i], borderPixels * 0.5f, border);
            }
        }

        EndClip(clip);
    }

    private static void BeginClip(Rectangle rect, bool clip)
    {
        if (clip)
        {
            // Scissoring takes whole pixels and affects all later drawing until it ends, so each
            // call needs an EndClip with the same flag.
            BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        }
    }

    private static void EndClip(bool clip)
    {
        if (clip)
        {
            EndScissorMode();
        }
    }
}
