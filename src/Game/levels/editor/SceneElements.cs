using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels.Editor;

/// <summary>
/// The editor's placement: the game's simulated run, which it reuses whole, with two differences. The virtual
/// player sets off with the level's real starting power instead of 1, so the enemy powers a designer sees are
/// drawn from that power upwards; and nothing is kept for a level play (no player role, no buff count).
/// </summary>
public sealed class SceneElements : SceneElementsManager
{
    private static readonly Singleton<SceneElements> Slot = new(nameof(SceneElements));

    /// <summary>The live editor placement of the scene.</summary>
    public static SceneElements? Instance => Slot.Value;

    /// <summary>The enemies the run has not placed yet, under the name the editor gives them.</summary>
    public int EnemyCount
    {
        get => LeftEnemyCount;
        set => LeftEnemyCount = value;
    }

    /// <summary>
    /// The editor's counterpart of <see cref="SceneElementsManager.CreateElements"/>: draws the birth cell, runs
    /// the placement for a player of power <paramref name="playerBaseNum"/> and creates its objects.
    /// </summary>
    /// <exception cref="LevelDataException">No placement passed within the attempt bound.</exception>
    public void Load(int playerBaseNum)
    {
        PlayerBaseValue = playerBaseNum;
        InitBirth(playerBaseNum);
        SimulateRun();
        LoadElements();
    }

    protected override bool KeepsPlayState => false;

    protected override int VirtualStartPower(int playerBaseNum) => playerBaseNum;

    protected override void Awake() => Slot.Value = this;

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
        {
            Slot.Value = null;
        }
    }
}
