using CorridorClash.Engine.Random;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// The registry of the level's live enemies; one per scene, reachable through <see cref="Instance"/>. It sets
/// them walking when the level starts and appoints the one that chases the player.
/// </summary>
public sealed class EnemysMgr : Component
{
    private static readonly Singleton<EnemysMgr> Slot = new(nameof(EnemysMgr));

    /// <summary>The live enemies, in the order they registered.</summary>
    public readonly List<AiRole> Enemys = new();

    /// <summary>The registry of the running scene.</summary>
    public static EnemysMgr? Instance => Slot.Value;

    /// <summary>Empties the registry; the level start calls it before placing a level's enemies.</summary>
    public void Init() => Enemys.Clear();

    /// <summary>Appends <paramref name="enemy"/>.</summary>
    public void RegiestEnemy(AiRole enemy) => Enemys.Add(enemy);

    /// <summary>
    /// Takes <paramref name="enemy"/> off the list. When it was the one chasing the player, the chase passes to an
    /// enemy of the list picked at random, if any is left. An enemy that is not listed changes nothing: the old
    /// level's enemies, destroyed after a rebuild emptied the list, must not hand a chase to the new level's.
    /// </summary>
    public void RemoveEnemy(AiRole enemy)
    {
        if (!Enemys.Remove(enemy))
        {
            return;
        }

        if (enemy.AutoFindPlayer && Enemys.Count > 0)
        {
            Enemys[GameRandom.Range(0, Enemys.Count)].AutoFindPlayer = true;
        }
    }

    /// <summary>Sets one enemy, picked at random, chasing the player; with no enemy listed nothing happens.</summary>
    public void SetEnemyAutoFindPlayer()
    {
        if (Enemys.Count > 0)
        {
            Enemys[GameRandom.Range(0, Enemys.Count)].AutoFindPlayer = true;
        }
    }

    /// <summary>Sets every listed enemy walking, in list order.</summary>
    public void EnemysStartMove()
    {
        foreach (var enemy in Enemys)
        {
            enemy.StartMove();
        }
    }

    protected override void Awake() => Slot.Value = this;

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }
}
