using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Rendering;

/// <summary>
/// Says that the opaque meshes below this object hold still until what they show is rebuilt (a level's board,
/// a decoration set), so a host may draw them merged into one large mesh instead of one by one. A host that
/// merges still checks every frame that nothing moved or changed colour and merges anew when something did, so
/// a group that turns out to change costs speed, never a wrong picture. Groups inside a group count as part of
/// the outer one.
/// </summary>
public sealed class StaticMeshGroup : Component
{
}
