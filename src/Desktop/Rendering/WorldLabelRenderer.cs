using System.Numerics;
using System.Runtime.CompilerServices;
using CorridorClash.Desktop.Layout;
using CorridorClash.Desktop.Ui;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using Raylib_cs;
using EngineColor = CorridorClash.Engine.Rendering.Color;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Draws the world's <see cref="WorldLabel"/>s flat on the screen in the interface font: each label's anchor is
/// projected through the view the scene was just drawn with and the text centred on it, far labels first, so
/// near ones overlap them. Call after the 3-D pass and before the interface. It keeps its lists and each
/// label's encoded text between frames, so a steady scene allocates nothing.
/// </summary>
public sealed unsafe class WorldLabelRenderer
{
    // Eight directions around the glyphs are enough for an outline a few pixels thick.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private static readonly LabelDepthOrder ByDistance = new();

    private readonly List<WorldLabel> _found = new();
    private readonly List<(float Distance, WorldLabel Label)> _visible = new();
    private readonly ConditionalWeakTable<WorldLabel, WorldLabelText> _texts = new();
    private readonly UiFont _font;
    private readonly UiGlyphMeasurer _measurer;

    /// <summary>A renderer that writes with the interface's font.</summary>
    public WorldLabelRenderer(UiRenderer ui)
    {
        _font = ui.Font;
        _measurer = new UiGlyphMeasurer(_font);
    }

    /// <summary>Draws the labels of <paramref name="world"/> as seen through <paramref name="view"/>; nothing without a view.</summary>
    public void Draw(World world, Camera3D? view, in PortraitLayout layout)
    {
        if (view is not { } camera)
        {
            return;
        }

        Collect(world, camera);
        if (_visible.Count == 0)
        {
            return;
        }

        Raylib.BeginScissorMode(layout.X, layout.Y, layout.Width, layout.Height);
        foreach (var (_, label) in _visible)
        {
            Paint(label, camera, layout.Scale);
        }

        Raylib.EndScissorMode();
    }

    private void Collect(World world, Camera3D camera)
    {
        _found.Clear();
        _visible.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Find(roots[i]);
        }

        var forward = Vector3.Normalize(camera.Target - camera.Position);
        foreach (var label in _found)
        {
            // Points behind the eye project to mirrored spots on the screen; leave them out.
            var distance = Vector3.Dot(label.Anchor - camera.Position, forward);
            if (label.Text.Length > 0 && label.FontSize > 0f && distance > 0f)
            {
                _visible.Add((distance, label));
            }
        }

        _visible.Sort(ByDistance);
    }

    private void Find(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is WorldLabel { IsActiveAndEnabled: true } label)
            {
                _found.Add(label);
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Find(children[i].Owner);
        }
    }

    private void Paint(WorldLabel label, Camera3D camera, float scale)
    {
        var text = _texts.GetOrCreateValue(label);
        text.Refresh(label, _measurer);
        var size = label.FontSize * scale;
        var spacing = _font.SpacingPerSize * size;
        var centre = Raylib.GetWorldToScreen(label.Anchor, camera);
        // Whole pixels keep the scaled-down glyphs crisp.
        var at = new Vector2(MathF.Round(centre.X - text.UnitWidth * size / 2f), MathF.Round(centre.Y - size / 2f));
        var outline = label.OutlineWidth * scale;
        fixed (byte* bytes = text.Bytes)
        {
            var s = (sbyte*)bytes;
            if (outline > 0f)
            {
                var outlineColor = ToRaylib(label.OutlineColor);
                foreach (var direction in OutlineDirections)
                {
                    Raylib.DrawTextEx(_font.Font, s, at + direction * outline, size, spacing, outlineColor);
                }
            }

            Raylib.DrawTextEx(_font.Font, s, at, size, spacing, ToRaylib(label.Color));
        }
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
