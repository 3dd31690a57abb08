using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Desktop.Host;

/// <summary>
/// Keeps two preview figures fighting: each attacks again shortly after its last attack ends, and every
/// blow of the attacker bursts sparks on both, the way the game paces a fight by the attack moments.
/// </summary>
public sealed class PreviewFight : Component
{
    // The game waits this long between the end of one attack and the start of the next.
    private const float Pause = 0.05f;

    private float _attackerWait = -1f;
    private float _defenderWait = -1f;
    private Action? _attackerEnd;
    private Action? _defenderEnd;
    private Action? _blow;

    public RoleFigure? Attacker { get; set; }

    public RoleFigure? Defender { get; set; }

    protected override void Start()
    {
        // Made once: the attacks of the fight hand the same actions to the drivers again and again.
        _attackerEnd = () => _attackerWait = Pause;
        _defenderEnd = () => _defenderWait = Pause;
        _blow = () =>
        {
            Attacker?.HitEffect.Play();
            Defender?.HitEffect.Play();
        };
        Attacker?.Driver.TriggerAttackLooply(_attackerEnd, _blow);
        Defender?.Driver.TriggerAttackLooply(_defenderEnd, null);
    }

    protected override void Update()
    {
        var dt = World.Time.UnscaledDeltaTime;
        if (Tick(ref _attackerWait, dt))
        {
            Attacker?.Driver.TriggerAttackLooply(_attackerEnd, _blow);
        }

        if (Tick(ref _defenderWait, dt))
        {
            Defender?.Driver.TriggerAttackLooply(_defenderEnd, null);
        }
    }

    /// <summary>Counts a wait down; true once, when it runs out.</summary>
    private static bool Tick(ref float wait, float dt)
    {
        if (wait < 0f)
        {
            return false;
        }

        wait -= dt;
        if (wait >= 0f)
        {
            return false;
        }

        wait = -1f;
        return true;
    }
}
