using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// The level play of the main scene. The level start hands it each level's numbers and player through
/// <see cref="Init"/>, which leaves the level waiting for its first swipe.
/// </summary>
public sealed class PlayManager : Component
{
    private static readonly Singleton<PlayManager> Slot = new(nameof(PlayManager));

    /// <summary>The current level's player role.</summary>
    public PlayerRole? Player;

    /// <summary>Enemies in the level; killing this many wins.</summary>
    public int EnemyCount;

    public GameState GameState = GameState.None;

    /// <summary>Seconds of play, counted only while playing.</summary>
    public float PlayedTime;

    /// <summary>Seconds of play before an enemy starts to hunt the player.</summary>
    public int SafeTime;

    /// <summary>True until the safe time has run out.</summary>
    public bool PlayerInSafe;

    /// <summary>True once the last-3-seconds warning has sounded.</summary>
    public bool InCoutingTime;

    /// <summary>Buffs placed on the level.</summary>
    public int TotalBuffCount;

    /// <summary>Buffs picked up in this attempt.</summary>
    public int GetedBuffCount;

    /// <summary>The level play of the running scene.</summary>
    public static PlayManager? Instance => Slot.Value;

    /// <summary>Enemies the player has killed; 0 before the first level is built.</summary>
    public int KilledEnemys => Player?.KilledEnemyCount ?? 0;

    /// <summary>Seconds of safe time left.</summary>
    public float SafeLeftTime => SafeTime - PlayedTime;

    /// <summary>Takes a freshly built level's numbers and resets the counters; the level waits for its start.</summary>
    public void Init(int enemyCount, PlayerRole? player, int safeTime, int buffCount)
    {
        Player = player;
        EnemyCount = enemyCount;
        GameState = GameState.WaitinigToStart;
        PlayedTime = 0f;
        SafeTime = safeTime;
        PlayerInSafe = true;
        InCoutingTime = false;
        TotalBuffCount = buffCount;
        GetedBuffCount = 0;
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
