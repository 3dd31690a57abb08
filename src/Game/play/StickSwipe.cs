using System.Numerics;

namespace CorridorClash.Game.Play;

/// <summary>
/// Reads a gamepad stick (y up) as a held direction with two thresholds: a direction takes hold once its axis
/// reaches the push threshold and clearly leads the other one, and lets go only under the release threshold, so
/// a stick resting near a threshold does not flicker. A new direction is a new push; holding one is not.
/// </summary>
internal static class StickSwipe
{
    /// <summary>The direction held now, given the one <paramref name="held"/> until now.</summary>
    public static MoveDirection Read(Vector2 stick, MoveDirection held, float push, float release)
    {
        var ax = MathF.Abs(stick.X);
        var ay = MathF.Abs(stick.Y);
        // NaN from a confused driver fails every comparison and reads as let go.
        if (!(MathF.Max(ax, ay) >= release))
        {
            return MoveDirection.None;
        }

        if (ax >= push && ax > ay)
        {
            return stick.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        }

        if (ay >= push && ay > ax)
        {
            return stick.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
        }

        return held;
    }
}
