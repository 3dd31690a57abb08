using CorridorClash.Engine.Animation;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Scenes;

/// <summary>
/// The animation controllers the role templates hand to their figures: one per kind of role, shared by every
/// role of that kind in a level and made anew for each level. The drivers attach their moments to the shared
/// clips, and a death leaves its moment behind; fresh controllers keep those of earlier levels from piling up.
/// </summary>
public sealed class RoleControllers
{
    /// <summary>The player's controller of the current level.</summary>
    public AnimatorController Player { get; private set; } = RoleAnimations.CreatePlayerController();

    /// <summary>The enemies' controller of the current level.</summary>
    public AnimatorController Enemy { get; private set; } = RoleAnimations.CreateEnemyController();

    /// <summary>Starts a level's pair of controllers; roles made before keep theirs.</summary>
    public void BeginLevel()
    {
        Player = RoleAnimations.CreatePlayerController();
        Enemy = RoleAnimations.CreateEnemyController();
    }
}
