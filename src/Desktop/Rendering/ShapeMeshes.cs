using System.Numerics;
using CorridorClash.Engine.Rendering;
using Raylib_cs;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// One GPU mesh per primitive shape, made once, each of unit size around its local origin. raylib builds
/// cylinders and cones upwards from y = 0, so those carry a half-unit shift down. Each shape's triangles are
/// also kept on the CPU, on the unit shape, for merging primitives into larger meshes.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    // Few facets on purpose: the flat shading should show them.
    private const int RoundSlices = 14;
    private const int SphereRings = 8;

    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<MeshShape>().Length];
    private readonly Matrix4x4[] _bases = new Matrix4x4[Enum.GetValues<MeshShape>().Length];
    private readonly ShapeGeometry[] _geometries = new ShapeGeometry[Enum.GetValues<MeshShape>().Length];
    private bool _disposed;

    public ShapeMeshes()
    {
        var centreUp = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        Set(MeshShape.Box, Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Set(MeshShape.Sphere, Raylib.GenMeshSphere(0.5f, SphereRings, RoundSlices), Matrix4x4.Identity);
        Set(MeshShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, RoundSlices), centreUp);
        Set(MeshShape.Cone, Raylib.GenMeshCone(0.5f, 1f, RoundSlices), centreUp);
        Set(MeshShape.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
    }

    public Mesh this[MeshShape shape] => _meshes[(int)shape];

    /// <summary>Each shape's triangles on the engine's unit shape, indexed by the shape's number.</summary>
    public IReadOnlyList<ShapeGeometry> Geometries => _geometries;

    /// <summary>Moves raylib's mesh of <paramref name="shape"/> onto the engine's unit shape (row-vector convention).</summary>
    public ref readonly Matrix4x4 BaseOf(MeshShape shape) => ref _bases[(int)shape];

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    private void Set(MeshShape shape, Mesh mesh, Matrix4x4 baseMatrix)
    {
        _meshes[(int)shape] = mesh;
        _bases[(int)shape] = baseMatrix;
        _geometries[(int)shape] = ShapeGeometry.FromMesh(mesh, baseMatrix);
    }
}
