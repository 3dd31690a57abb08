using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Soak;

/// <summary>
/// Counts what the game keeps for reuse and what one level creates: the board's path pieces, turn points and
/// wall blocks (made once, kept), the burst pieces of the hit and death effects (a fixed set), the enemies in
/// the registry and the level's placed elements (made per level), every scene object in the world, and those
/// outside the pools and the elements (panels, cameras, managers, decorations), which should not grow.
/// </summary>
public sealed record PoolCensus(
    PoolCount PathPieces,
    PoolCount TurnPoints,
    PoolCount WallBlocks,
    PoolCount BurstPieces,
    int Enemies,
    int Elements,
    int SceneObjects,
    int OtherObjects)
{
    /// <summary>Takes the census of <paramref name="world"/>; parts the scene does not have count as empty.</summary>
    public static PoolCensus Take(World world)
    {
        var path = LevelManager.Instance?.ScenePath;
        var effects = world.FindComponent<RoleEffects>();
        var elements = LevelManager.Instance?.SceneElements?.ElementsContent;
        var counted = new HashSet<Transform?> { path?.PathObjContent, path?.TurnPointContent, path?.Walls?.WallContent, effects?.Transform, elements };
        return new PoolCensus(
            PoolCount.Of(path?.PathObjContent),
            PoolCount.Of(path?.TurnPointContent),
            PoolCount.Of(path?.Walls?.WallContent),
            new PoolCount(effects?.LiveCount ?? 0, effects?.Transform.Children.Count ?? 0),
            EnemysMgr.Instance?.Enemys.Count ?? 0,
            elements?.Children.Count(c => !c.Owner.IsDestroyed) ?? 0,
            world.Roots.Sum(root => CountLive(root.Transform, null)),
            world.Roots.Sum(root => CountLive(root.Transform, counted)));
    }

    // Live objects under and including node; the subtrees of the skipped nodes are left out, the nodes kept.
    private static int CountLive(Transform node, HashSet<Transform?>? skipped)
    {
        if (node.Owner.IsDestroyed)
        {
            return 0;
        }

        var count = 1;
        if (skipped?.Contains(node) == true)
        {
            return count;
        }

        foreach (var child in node.Children)
        {
            count += CountLive(child, skipped);
        }

        return count;
    }
}
