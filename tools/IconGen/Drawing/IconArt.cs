using System.Numerics;

namespace CorridorClash.IconGen.Drawing;

/// <summary>
/// The game's icon: the player's light figure walking up a green corridor towards the far end, under a power
/// badge with a rising chevron, on the navy of the player's own badge rim. The colours are the game's own
/// (the board's beatable green, the player's cream and navy, the stronger enemies' vermilion), so the icon
/// reads as the same game the window shows.
/// </summary>
public static class IconArt
{
    private static readonly Rgba NavyTop = Rgba.Of(30, 58, 120);
    private static readonly Rgba NavyBottom = Rgba.Of(16, 24, 58);
    private static readonly Rgba FloorNear = Rgba.Of(0, 120, 88);
    private static readonly Rgba FloorFar = Rgba.Of(120, 210, 170);
    private static readonly Rgba Cream = Rgba.Of(255, 250, 236);
    private static readonly Rgba Ink = Rgba.Of(24, 36, 80);
    private static readonly Rgba Vermilion = Rgba.Of(236, 92, 24);
    private static readonly Rgba White = Rgba.Of(255, 255, 255);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Canvas Draw(int size)
    {
        var canvas = new Canvas(size);
        canvas.Fill(p => Shapes.RoundedBox(p, Centre, new Vector2(0.46f), 0.2f),
            p => Rgba.Lerp(NavyTop, NavyBottom, p.Y));

        // The corridor narrows as it runs away from the player.
        Vector2[] floor = [new(0.40f, 0.34f), new(0.60f, 0.34f), new(0.82f, 0.93f), new(0.18f, 0.93f)];
        canvas.Fill(p => Shapes.ConvexPolygon(p, floor),
            p => Rgba.Lerp(FloorFar, FloorNear, Math.Clamp((p.Y - 0.34f) / 0.59f, 0, 1)));

        // The figure: a rim of ink first, then its cream body on top, as the board draws the player's badge.
        const float rim = 0.022f;
        canvas.Fill(p => Figure(p) - rim, Ink);
        canvas.Fill(Figure, Cream);

        Vector2 badge = new(0.69f, 0.25f);
        var badgeHalf = new Vector2(0.16f, 0.105f);
        canvas.Fill(p => Shapes.RoundedBox(p, badge, badgeHalf + new Vector2(rim), 0.06f + rim), Cream);
        canvas.Fill(p => Shapes.RoundedBox(p, badge, badgeHalf, 0.06f), Vermilion);
        canvas.Fill(p => MathF.Min(
            Shapes.Capsule(p, badge + new Vector2(-0.075f, 0.035f), badge + new Vector2(0, -0.04f), 0.025f),
            Shapes.Capsule(p, badge + new Vector2(0.075f, 0.035f), badge + new Vector2(0, -0.04f), 0.025f)), White);
        return canvas;
    }

    private static float Figure(Vector2 p) => MathF.Min(
        Shapes.Circle(p, new Vector2(0.5f, 0.50f), 0.075f),
        MathF.Min(Shapes.Capsule(p, new Vector2(0.5f, 0.64f), new Vector2(0.5f, 0.76f), 0.08f),
            Shapes.Capsule(p, new Vector2(0.40f, 0.66f), new Vector2(0.60f, 0.66f), 0.035f)));
}
