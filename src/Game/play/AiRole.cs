using System.Numerics;
using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Game.Play;

/// <summary>
/// One enemy: a power number and a direction to set off in when the level starts. It is listed in the enemy
/// registry while its object is active, so an enemy hidden at the end of its death leaves the list.
/// </summary>
public sealed class AiRole : RoleBase, NumberInfo
{
    /// <summary>Whether a wandering enemy may turn back at a turn point.</summary>
    public bool EnableBack;

    /// <summary>The enemy chases the player.</summary>
    public bool AutoFindPlayer;

    /// <summary>The direction it sets off in when the level starts.</summary>
    public MoveDirection StartMoveDir = MoveDirection.None;

    /// <summary>The enemy's power.</summary>
    public int EnemyNumber = 10;

    public override float MoveSpeed => 0.005f;

    /// <summary>
    /// Puts the enemy at <paramref name="localPos"/> with power <paramref name="num"/>, waiting, facing
    /// <paramref name="dir"/>, the way it will set off.
    /// </summary>
    public void Init(int num, Vector3 localPos, MoveDirection dir)
    {
        EnemyNumber = num;
        Transform.LocalPosition = localPos;
        StartMoveDir = dir;
        MoveDirection = MoveDirection.None;
        PauseMove = true;
        FaceAlong(GetMoveVector(dir));
    }

    public int Number() => EnemyNumber;

    protected override void OnEnable()
    {
        var registry = EnemysMgr.Instance;
        if (registry is null)
        {
            Log.Error($"{nameof(AiRole)} '{Name}': there is no {nameof(EnemysMgr)} to register with");
            return;
        }

        registry.RegiestEnemy(this);
    }

    // Without a registry (the scene is being torn down) there is nothing to leave.
    protected override void OnDisable() => EnemysMgr.Instance?.RemoveEnemy(this);
}
