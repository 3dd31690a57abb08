using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// Sits beside a role's <see cref="CorridorClash.Engine.Rendering.WorldLabel"/> and says how the host draws it.
/// An enemy's cue compares the enemy's power with the player's after every frame's updates, so the label turns
/// from "stronger" to "beatable" the frame the player's power reaches the enemy's. The role is found above the
/// label's object on first use.
/// </summary>
public sealed class PowerLabelCue : Component
{
    private AiRole? _enemy;
    private bool _looked;

    /// <summary>What the label says now; set once for the player's label and the "+N" pop-ups.</summary>
    public PowerLabelKind Kind { get; set; } = PowerLabelKind.Plain;

    /// <summary>For a <see cref="PowerLabelKind.Gain"/> pop-up: how far through its life it is, 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>
    /// What an enemy of power <paramref name="enemyPower"/> is to a player of power <paramref name="playerPower"/>:
    /// equal power wins the fight for the player, so it counts as beatable.
    /// </summary>
    public static PowerLabelKind Judge(int playerPower, int enemyPower) =>
        playerPower >= enemyPower ? PowerLabelKind.Beatable : PowerLabelKind.Stronger;

    protected override void LateUpdate()
    {
        if (Kind is PowerLabelKind.Player or PowerLabelKind.Gain)
        {
            return;
        }

        if (!_looked)
        {
            _looked = true;
            _enemy = Owner.GetComponentInParent<AiRole>();
        }

        Kind = _enemy is not null && PlayManager.Instance?.Player is { } player
            ? Judge(player.Number, _enemy.Number())
            : PowerLabelKind.Plain;
    }
}
