using System.Numerics;
using CorridorClash.Desktop.Layout;
using CorridorClash.Desktop.Ui;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineColor = CorridorClash.Engine.Rendering.Color;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Draws the world's <see cref="WorldLabel"/>s flat on the screen in the interface font where the
/// <see cref="WorldLabelLayout"/> puts them: the power labels as badges that say whether the player can beat
/// each enemy, with a thin line back to its figure when one had to move aside; other labels as outlined text;
/// the "+N" pop-ups over everything. Call after the 3-D pass and before the interface. A steady scene allocates
/// nothing.
/// </summary>
public sealed unsafe class WorldLabelRenderer
{
    // Eight directions around the glyphs are enough for an outline a few pixels thick.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private const float Roundness = 0.5f;
    private const int RoundSegments = 6;

    private readonly UiFont _font;
    private readonly TextDraws _texts;
    private readonly WorldLabelLayout _layout;

    /// <summary>A renderer that writes with the interface's font.</summary>
    public WorldLabelRenderer(UiRenderer ui)
    {
        _font = ui.Font;
        _texts = ui.Texts;
        _layout = new WorldLabelLayout(new FontLabelTextMeasurer(_font));
    }

    /// <summary>Draws the labels of <paramref name="world"/> as seen through <paramref name="view"/>; nothing without a view.</summary>
    public void Draw(World world, ScreenView? view, in PortraitLayout layout)
    {
        if (view is not { } screen)
        {
            return;
        }

        _layout.Arrange(world, screen, layout);
        if (_layout.Badges.Count + _layout.Plain.Count + _layout.Gains.Count == 0)
        {
            return;
        }

        Raylib.BeginScissorMode(layout.X, layout.Y, layout.Width, layout.Height);
        var badges = _layout.Badges;
        // The tie lines first, so no line crosses a badge.
        for (var i = 0; i < badges.Count; i++)
        {
            if (badges[i].Moved)
            {
                PaintTie(badges[i]);
            }
        }

        for (var i = 0; i < badges.Count; i++)
        {
            PaintBadge(badges[i]);
        }

        var plain = _layout.Plain;
        for (var i = 0; i < plain.Count; i++)
        {
            PaintText(plain[i], layout.Scale);
        }

        var gains = _layout.Gains;
        for (var i = 0; i < gains.Count; i++)
        {
            PaintText(gains[i], layout.Scale);
        }

        Raylib.EndScissorMode();
    }

    // From just above the figure's head to the nearest point of the badge's rim.
    private static void PaintTie(in LaidOutLabel badge)
    {
        var (_, rim, _, _) = PowerBadgeColors.Of(badge.Kind);
        var head = badge.Anchor + new Vector2(0f, badge.Pixels * 0.5f);
        var to = PowerBadge.TieEnd(head, badge.Box);
        var thickness = MathF.Max(1.5f, badge.Pixels * 0.1f);
        Raylib.DrawLineEx(head, to, thickness + 2f, new Color(20, 16, 28, 200));
        Raylib.DrawLineEx(head, to, thickness, rim);
        Raylib.DrawCircleV(head, thickness + 1f, rim);
    }

    private void PaintBadge(in LaidOutLabel badge)
    {
        var (fill, rim, ink, rimWidth) = PowerBadgeColors.Of(badge.Kind);
        var box = badge.Box;
        var rect = new Rectangle(box.X, box.Y, box.Z - box.X, box.W - box.Y);
        Raylib.DrawRectangleRounded(rect, Roundness, RoundSegments, fill);
        Raylib.DrawRectangleRoundedLinesEx(rect, Roundness, RoundSegments, rimWidth, rim);
        if (PowerBadge.HasMark(badge.Kind))
        {
            var (apex, left, right) = PowerBadge.Mark(box, badge.Pixels);
            // raylib fills triangles given counter-clockwise on the screen.
            Raylib.DrawTriangle(apex, left, right, rim);
        }

        var at = PowerBadge.TextAt(badge.Kind, box, badge.Pixels);
        fixed (byte* bytes = badge.Text.Bytes)
        {
            _texts.Draw(_font.Font, (sbyte*)bytes, at, badge.Pixels, _font.SpacingPerSize * badge.Pixels, ink);
        }
    }

    private void PaintText(in LaidOutLabel item, float scale)
    {
        var label = item.Label;
        var size = item.Pixels;
        var spacing = _font.SpacingPerSize * size;
        // Whole pixels keep the scaled-down glyphs crisp.
        var at = new Vector2(MathF.Round(item.Box.X), MathF.Round(item.Box.Y));
        var outline = label.OutlineWidth * scale;
        fixed (byte* bytes = item.Text.Bytes)
        {
            var s = (sbyte*)bytes;
            if (outline > 0f)
            {
                var outlineColor = ToRaylib(label.OutlineColor);
                foreach (var direction in OutlineDirections)
                {
                    _texts.Draw(_font.Font, s, at + direction * outline, size, spacing, outlineColor);
                }
            }

            _texts.Draw(_font.Font, s, at, size, spacing, ToRaylib(label.Color));
        }
    }

    private static Color ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
