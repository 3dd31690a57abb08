using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

public abstract partial class RoleBase
{
    /// <summary>One effect of a role: 1 is the hit sparks (every role), 2 the death burst (enemies).</summary>
    public sealed class EffectsInfo
    {
        public EffectsInfo(int effectId, SceneObject? effectObj)
        {
            EffectId = effectId;
            EffectObj = effectObj;
        }

        public int EffectId { get; }

        /// <summary>The object holding the effect, with its burst emitter.</summary>
        public SceneObject? EffectObj { get; }
    }
}
