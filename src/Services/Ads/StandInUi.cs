using System.Numerics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Services.Ads;

/// <summary>Small builders for the interface nodes the stand-in adverts are made of (reference units, y down).</summary>
internal static class StandInUi
{
    public static readonly Color Ink = new(28, 30, 38);
    public static readonly Color Muted = new(96, 102, 116);
    public static readonly Color Badge = new(255, 196, 0);

    /// <summary>A top-level layer above everything the game draws; it survives scene switches.</summary>
    public static SceneObject Layer(World world, string name, int sortOrder)
    {
        var root = world.CreateObject(name);
        root.Persistent = true;
        root.AddComponent(new UiCanvas { ReferenceSize = GameLayout(world), SortOrder = sortOrder });
        return root;
    }

    /// <summary>
    /// Like the real services, the stand-ins know nothing of the game's layout: an advert covers the interface
    /// the game has put up, so its layer is made the size of the first live canvas that has one.
    /// </summary>
    private static Vector2 GameLayout(World world)
    {
        var canvases = world.UiEvents.Canvases.InDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].ReferenceSize is { X: > 0f, Y: > 0f } size)
            {
                return size;
            }
        }

        Log.Error("StandInUi: the game has put up no interface to show the advert over; it stays out of sight");
        return Vector2.Zero;
    }

    /// <summary>A node anchored at <paramref name="anchor"/> of its parent, its pivot there too, moved by <paramref name="offset"/>.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.SetAnchor(anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return obj;
    }

    /// <summary>A node filling its parent, less the margins.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float margin = 0f)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Stretch(margin, margin, margin, margin);
        return obj;
    }

    public static UiImage Paint(SceneObject obj, Color color, UiShape shape = UiShape.Rectangle, bool catchesPointer = false)
    {
        var image = obj.AddComponent<UiImage>();
        image.Color = color;
        image.Shape = shape;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A label filling <paramref name="parent"/>.</summary>
    public static UiLabel Text(SceneObject parent, string name, string text, float size, Color color,
        UiHorizontalAlignment alignment = UiHorizontalAlignment.Center)
    {
        var label = Fill(parent, name).AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = alignment;
        label.Wrap = true;
        return label;
    }

    /// <summary>A rounded button with a caption, calling <paramref name="onClick"/> when clicked.</summary>
    public static SceneObject Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset,
        Vector2 size, Color fill, Color ink, Action onClick)
    {
        var obj = Node(parent, name, anchor, offset, size);
        Paint(obj, fill, UiShape.RoundedRectangle, catchesPointer: true);
        obj.AddComponent<UiButton>().Clicked += onClick;
        Text(obj, "Caption", caption, size.Y * 0.42f, ink);
        return obj;
    }
}
