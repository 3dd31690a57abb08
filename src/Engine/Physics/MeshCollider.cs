namespace CorridorClash.Engine.Physics;

/// <summary>
/// A collision volume shaped by a <see cref="Physics.Mesh"/>. Contacts are tested against the mesh's bounding
/// box, which is exact for the flat and box-like convex shapes the game builds; <see cref="Convex"/> is kept
/// for the scene data's sake. Setting the mesh moves <see cref="Collider.Center"/> and
/// <see cref="Collider.Size"/> onto its bounds. Like a solid volume in the engine the game was first made
/// with, a mesh volume is not a trigger unless told so.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    public MeshCollider()
    {
        IsTrigger = false;
        Size = default;
    }

    /// <summary>The shape; without one (or with no vertices) the volume touches nothing.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            var bounds = value?.LocalBounds ?? default;
            Center = bounds.Center;
            Size = bounds.Size;
        }
    }

    /// <summary>Marks the mesh as convex; contacts use its bounding box either way.</summary>
    public bool Convex { get; set; }

    internal override bool HasShape => _mesh is { Vertices.Count: > 0 };
}
