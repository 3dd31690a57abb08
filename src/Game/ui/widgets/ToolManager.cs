using System.Numerics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Widgets;

/// <summary>
/// Converts between the game world and the panel root. The 3-D view and the interface share one portrait
/// rectangle (the panel root's canvas, drawn as an overlay), so a "screen point" here is a point of that
/// canvas, y down. The main camera is the first active camera of the scene, the one the host draws with.
/// </summary>
public sealed class ToolManager
{
    private static readonly Singleton<ToolManager> Slot = new(nameof(ToolManager));

    /// <summary>The shared instance, made on first use.</summary>
    public static ToolManager Instance => Slot.GetOrCreate(static () => new ToolManager());

    /// <summary>
    /// Where <paramref name="worldPos"/> appears, as a point relative to the pivot of the panel root (its
    /// centre), y down: the anchored position that puts a centre-anchored child of the panel root over it.
    /// </summary>
    public Vector2 WorldPosToRectPosition(Vector3 worldPos)
    {
        var camera = MainCamera();
        if (camera is null)
        {
            return Vector2.Zero;
        }

        var view = Inverse(camera.Transform.WorldMatrix);
        var p = Vector3.Transform(worldPos, view);
        var depth = MathF.Max(-p.Z, 1e-5f);
        var (halfX, halfY) = HalfExtents(camera);
        var ndc = new Vector2(p.X / depth / halfX, p.Y / depth / halfY);
        var canvas = CanvasSize();
        var screen = new Vector2((ndc.X + 1f) * 0.5f * canvas.X, (1f - ndc.Y) * 0.5f * canvas.Y);
        return ToCanvasLocal(screen, canvas);
    }

    /// <summary>
    /// The world point <paramref name="zlen"/> in front of the main camera that appears at the interface point
    /// <paramref name="uiPos"/> (reference canvas, y down; z is ignored).
    /// </summary>
    public Vector3 UIToWordPosition(Vector3 uiPos, float zlen)
    {
        var camera = MainCamera();
        if (camera is null)
        {
            return Vector3.Zero;
        }

        var canvas = CanvasSize();
        var ndc = new Vector2(uiPos.X / canvas.X * 2f - 1f, 1f - uiPos.Y / canvas.Y * 2f);
        var (halfX, halfY) = HalfExtents(camera);
        var local = new Vector3(ndc.X * halfX * zlen, ndc.Y * halfY * zlen, -zlen);
        return Vector3.Transform(local, camera.Transform.WorldMatrix);
    }

    private static Camera? MainCamera()
    {
        var camera = World.Current?.FindComponent<Camera>();
        if (camera is null)
        {
            Log.Error($"{nameof(ToolManager)}: the scene has no active camera to convert positions with.");
        }

        return camera;
    }

    /// <summary>Tangents of the half view angles across and up the portrait rectangle.</summary>
    private static (float X, float Y) HalfExtents(Camera camera)
    {
        var halfY = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * (MathF.PI / 360f));
        var canvas = CanvasSize();
        return (halfY * canvas.X / canvas.Y, halfY);
    }

    /// <summary>The size of the panel root's canvas; before there is one, the game's layout.</summary>
    private static Vector2 CanvasSize() =>
        UIManager.CanvasRect is { } rect && UiCanvas.RootOf(rect.Owner) is { } canvas
            ? canvas.ReferenceSize
            : GameCanvas.ReferenceSize;

    private static Vector2 ToCanvasLocal(Vector2 screen, Vector2 canvas)
    {
        var rect = UIManager.CanvasRect;
        if (rect is null)
        {
            return screen - canvas * 0.5f;
        }

        var area = rect.CanvasRect;
        var size = rect.Size;
        var scale = size.X > 0f ? area.Width / size.X : 1f;
        return (screen - area.Position) / scale - rect.Pivot * size;
    }

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
