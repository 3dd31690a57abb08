namespace CorridorClash.SoundGen.Synth;

/// <summary>
/// Sine, cosine and exponential from plain arithmetic. Math.Sin and Math.Exp call the platform's C library, whose
/// last bits differ between systems; addition, multiplication, division, floor, ILogB and ScaleB are fixed by IEEE 754,
/// so building on those keeps the shipped clips identical byte for byte wherever the tool runs.
/// </summary>
public static class DetMath
{
    public const double Pi = 3.14159265358979323846;
    public const double TwoPi = 2 * Pi;
    private const double HalfPi = Pi / 2;
    private const double Ln2 = 0.693147180559945309417;

    /// <summary>sin(2π · <paramref name="turns"/>): the argument counted in whole turns, as oscillators keep their phase.</summary>
    public static double SinTurns(double turns)
    {
        // Down to one turn around zero, then folded onto the quarter where the series converges fast.
        var x = (turns - Math.Floor(turns + 0.5)) * TwoPi;
        if (x > HalfPi)
        {
            x = Pi - x;
        }
        else if (x < -HalfPi)
        {
            x = -Pi - x;
        }

        var x2 = x * x;
        var term = x;
        var sum = x;
        for (var n = 1; n <= 10; n++)
        {
            term *= -x2 / ((2 * n) * (2 * n + 1));
            sum += term;
        }

        return sum;
    }

    public static double Sin(double radians) => SinTurns(radians / TwoPi);

    public static double Cos(double radians) => SinTurns(radians / TwoPi + 0.25);

    public static double Tan(double radians) => Sin(radians) / Cos(radians);

    public static double Exp(double x)
    {
        if (x < -700)
        {
            return 0;
        }

        // e^x = 2^k · e^r with |r| at most ln 2 / 2, where fifteen terms of the series are exact to the last bit.
        var k = Math.Floor(x / Ln2 + 0.5);
        var r = x - k * Ln2;
        var term = 1.0;
        var sum = 1.0;
        for (var n = 1; n <= 15; n++)
        {
            term *= r / n;
            sum += term;
        }

        return Math.ScaleB(sum, (int)k);
    }

    public static double Exp2(double x) => Exp(x * Ln2);

    /// <summary>The natural logarithm of a positive <paramref name="x"/>.</summary>
    public static double Log(double x)
    {
        if (x <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, "The logarithm needs a positive number.");
        }

        // x = m · 2^e with m in [1, 2); ln m = 2 atanh(s) with s at most 1/3, a series that settles quickly.
        var e = Math.ILogB(x);
        var m = Math.ScaleB(x, -e);
        var s = (m - 1) / (m + 1);
        var s2 = s * s;
        var power = s;
        var sum = 0.0;
        for (var k = 0; k < 30; k++)
        {
            sum += power / (2 * k + 1);
            power *= s2;
        }

        return 2 * sum + e * Ln2;
    }

    public static double Log2(double x) => Log(x) / Ln2;

    /// <summary>A soft limiter: linear near zero, flattening towards ±1.</summary>
    public static double Tanh(double x)
    {
        if (x > 20)
        {
            return 1;
        }

        if (x < -20)
        {
            return -1;
        }

        var e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }
}
