using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// Small helpers that lay out interface nodes by their centre in the parent's units (y down), so a picture made
/// of shapes reads as a list of what stands where.
/// </summary>
internal static class UiNodes
{
    /// <summary>A node of <paramref name="size"/> centred on <paramref name="centre"/> inside its parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return obj;
    }

    /// <summary>A node filling its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }

    /// <summary>A shape that lets the pointer through: the splash has nothing to touch.</summary>
    public static UiImage Paint(SceneObject obj, Color color, UiShape shape = UiShape.Rectangle) =>
        obj.AddComponent(new UiImage { Color = color, Shape = shape, RaycastTarget = false });

    public static UiLabel Text(SceneObject obj, string text, float size, Color color) =>
        obj.AddComponent(new UiLabel { Text = text, FontSize = size, Color = color });
}
