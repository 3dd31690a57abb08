namespace CorridorClash.SoundGen.Synth;

/// <summary>
/// The loudness of a sound over its life: a linear attack, then an exponential fall (<see cref="Decay"/> is the
/// time it takes to drop by 60 dB; 0 holds the level), and a short linear ramp to silence at the very end so no
/// sound stops with a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Release = 0.005)
{
    // ln(1000): 60 dB of amplitude.
    private const double SixtyDecibels = 6.907755278982137;

    /// <summary>The level at <paramref name="t"/> seconds into a sound lasting <paramref name="length"/> seconds.</summary>
    public double At(double t, double length)
    {
        if (t < 0 || t >= length)
        {
            return 0;
        }

        var level = Attack > 0 && t < Attack
            ? t / Attack
            : Decay > 0 ? DetMath.Exp(-SixtyDecibels * (t - Attack) / Decay) : 1;
        var left = length - t;
        return Release > 0 && left < Release ? level * left / Release : level;
    }
}
