using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// One effect of a role, on its own small object under the role (where the burst starts): the object a role's
/// effect list points at. <see cref="Play"/> starts a burst of <see cref="Kind"/> at the object's position.
/// </summary>
public sealed class RoleEffectEmitter : Component
{
    private bool _lookedUp;

    public RoleEffectKind Kind { get; set; }

    /// <summary>The shared bursts; found in the world on first use when not set.</summary>
    public RoleEffects? Effects { get; set; }

    /// <summary>Starts this effect's burst where the object stands now.</summary>
    public void Play()
    {
        if (Effects is null && !_lookedUp)
        {
            // A walk over the whole scene, once: roles are made from templates that cannot hold scene references.
            _lookedUp = true;
            Effects = World.FindComponent<RoleEffects>();
            if (Effects is null)
            {
                Log.Error($"The effect on '{Name}' finds no role effects in the scene.");
            }
        }

        if (Effects is null)
        {
            return;
        }

        if (Kind == RoleEffectKind.Hit)
        {
            Effects.PlayHit(Transform.Position);
        }
        else
        {
            Effects.PlayDeath(Transform.Position);
        }
    }
}
