using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using EngineCamera = CorridorClash.Engine.Rendering.Camera;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Walks a world's active objects once per frame and gathers the camera and the primitives to draw, opaque
/// ones before translucent ones. The opaque primitives below a <see cref="StaticMeshGroup"/> are gathered apart,
/// group by group, so they can be drawn merged; translucent ones always stay with the loose primitives, since
/// they must be drawn after everything opaque. It keeps its arrays between frames and walks with indices, so
/// after the first frames it allocates nothing.
/// </summary>
public sealed class SceneCollector
{
    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _translucent = new DrawItem[32];
    private int _opaqueCount;
    private int _translucentCount;
    private readonly List<CollectedGroup> _groups = new();
    private int _groupCount;
    private CollectedGroup? _openGroup;

    /// <summary>The first active camera found depth first, or null.</summary>
    public EngineCamera? Camera { get; private set; }

    /// <summary>World matrix of <see cref="Camera"/>'s object.</summary>
    public Matrix4x4 CameraMatrix { get; private set; }

    /// <summary>Loose primitives: those outside any group, and every translucent one.</summary>
    public int Count => _opaqueCount + _translucentCount;

    /// <summary>Active static groups found this frame, outermost ones only.</summary>
    public int GroupCount => _groupCount;

    /// <summary>The opaque primitives of the <paramref name="index"/>-th group found this frame.</summary>
    public CollectedGroup GroupAt(int index) => _groups[index];

    /// <summary>The loose opaque primitives in walk order.</summary>
    public ReadOnlySpan<DrawItem> Opaque => _opaque.AsSpan(0, _opaqueCount);

    /// <summary>The translucent primitives in walk order, the order they are drawn in.</summary>
    public ReadOnlySpan<DrawItem> Translucent => _translucent.AsSpan(0, _translucentCount);

    /// <summary>The loose primitives in draw order: every opaque one, then every translucent one.</summary>
    public ref readonly DrawItem this[int index] =>
        ref index < _opaqueCount ? ref _opaque[index] : ref _translucent[index - _opaqueCount];

    public void Collect(World world)
    {
        _opaqueCount = 0;
        _translucentCount = 0;
        _groupCount = 0;
        _openGroup = null;
        Camera = null;
        CameraMatrix = Matrix4x4.Identity;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }
    }

    private void Visit(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var opensGroup = _openGroup is null && OpenGroupOn(obj);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer mesh when mesh.IsActiveAndEnabled:
                    Add(mesh, obj.Transform.WorldMatrix);
                    break;
                case EngineCamera camera when camera.IsActiveAndEnabled && Camera is null:
                    Camera = camera;
                    CameraMatrix = obj.Transform.WorldMatrix;
                    break;
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].Owner);
        }

        if (opensGroup)
        {
            _openGroup = null;
        }
    }

    private bool OpenGroupOn(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is StaticMeshGroup { IsActiveAndEnabled: true } group)
            {
                if (_groupCount == _groups.Count)
                {
                    _groups.Add(new CollectedGroup());
                }

                _openGroup = _groups[_groupCount++];
                _openGroup.Reset(group);
                return true;
            }
        }

        return false;
    }

    private void Add(MeshRenderer mesh, Matrix4x4 world)
    {
        var model = Matrix4x4.CreateScale(mesh.Size) * Matrix4x4.CreateTranslation(mesh.Offset) * world;
        var item = new DrawItem(mesh.Shape, mesh.Color, model);
        if (mesh.Color.A == 255 && _openGroup is not null)
        {
            _openGroup.Add(item);
        }
        else if (mesh.Color.A == 255)
        {
            Append(ref _opaque, ref _opaqueCount, item);
        }
        else if (mesh.Color.A > 0)
        {
            Append(ref _translucent, ref _translucentCount, item);
        }
    }

    private static void Append(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[count++] = item;
    }
}
