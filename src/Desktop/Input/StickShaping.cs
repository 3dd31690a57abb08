using System.Numerics;

namespace CorridorClash.Desktop.Input;

/// <summary>
/// Turns a gamepad's D-pad and left stick into the engine's stick value (each axis -1 .. 1, y up). A pressed
/// D-pad wins over the stick; a stick that rests near its centre reads as zero, as worn sticks rarely
/// return to exactly nothing.
/// </summary>
public static class StickShaping
{
    public const float DeadZone = 0.25f;

    /// <param name="axisX">Raw left-stick x, right positive.</param>
    /// <param name="axisY">Raw left-stick y as the device reports it: down positive.</param>
    public static Vector2 Combine(bool padUp, bool padDown, bool padLeft, bool padRight, float axisX, float axisY)
    {
        if (padUp || padDown || padLeft || padRight)
        {
            return new Vector2((padRight ? 1f : 0f) - (padLeft ? 1f : 0f), (padUp ? 1f : 0f) - (padDown ? 1f : 0f));
        }

        var stick = new Vector2(axisX, -axisY);
        var length = stick.Length();
        if (!(length > DeadZone))
        {
            // Also catches NaN from a confused driver.
            return Vector2.Zero;
        }

        // Rescale so the edge of the dead zone reads 0 and full tilt 1, without jumps.
        var scaled = MathF.Min((length - DeadZone) / (1f - DeadZone), 1f);
        return stick / length * scaled;
    }
}
