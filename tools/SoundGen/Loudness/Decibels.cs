using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Loudness;

/// <summary>Level conversions through the tool's own maths, so that mastering gains are the same on every system.</summary>
public static class Decibels
{
    private static readonly double Log2Of10 = DetMath.Log2(10);

    public static double ToGain(double db) => DetMath.Exp2(db / 20 * Log2Of10);

    public static double FromPower(double power) => 10 * DetMath.Log2(power) / Log2Of10;

    public static double FromAmplitude(double amplitude) => 20 * DetMath.Log2(amplitude) / Log2Of10;
}
