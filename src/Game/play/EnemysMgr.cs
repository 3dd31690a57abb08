using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>The registry of the level's live enemies; one per scene, reachable through <see cref="Instance"/>.</summary>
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
    /// enemy of the list picked at random, if any is left.
    /// </summary>
    public void RemoveEnemy(AiRole enemy)
    {
        Enemys.Remove(enemy);
        if (enemy.AutoFindPlayer && Enemys.Count > 0)
        {
            Enemys[LevelRandom.Range(0, Enemys.Count)].AutoFindPlayer = true;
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
