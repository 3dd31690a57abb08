using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Game.Play;

namespace CorridorClash.Desktop.Rendering;

/// <summary>One label where <see cref="WorldLabelLayout"/> put it this frame, in window pixels.</summary>
internal readonly record struct LaidOutLabel(
    WorldLabel Label, WorldLabelText Text, PowerLabelKind Kind, Vector2 Anchor, Vector4 Box, float Pixels, float Distance)
{
    /// <summary>True when the declutter moved the label off the point above its figure.</summary>
    public bool Moved => Vector2.DistanceSquared(Anchor, new Vector2((Box.X + Box.Z) / 2f, (Box.Y + Box.W) / 2f)) > 0.25f;
}
