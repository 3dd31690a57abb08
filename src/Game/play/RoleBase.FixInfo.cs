using System.Numerics;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

public abstract partial class RoleBase
{
    /// <summary>One turn point a role touches: its record and the snap onto its centre that may be pending.</summary>
    public sealed class FixInfo
    {
        /// <summary>The touched turn point's record; null only while the entry waits to be reused.</summary>
        public TurnPointInfo? TurnPointInfo;

        /// <summary>A snap onto <see cref="FixPosition"/> is due at the next physics step.</summary>
        public bool EnableFix;

        /// <summary>The world position to snap to: the turn point's centre.</summary>
        public Vector3 FixPosition;
    }
}
