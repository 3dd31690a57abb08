namespace CorridorClash.SoundGen.Synth;

/// <summary>
/// One periodic voice whose frequency may change every sample (sweeps, vibrato). Saw and square are smoothed at
/// their jumps (polyBLEP), which keeps high notes from folding back as harsh aliases.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform _shape;
    private readonly int _sampleRate;
    private double _phase;

    public Oscillator(Waveform shape, int sampleRate, double startPhase = 0)
    {
        _shape = shape;
        _sampleRate = sampleRate;
        _phase = startPhase - Math.Floor(startPhase);
    }

    /// <summary>The next sample, in [-1, 1], at <paramref name="hz"/>.</summary>
    public double Next(double hz)
    {
        var step = hz / _sampleRate;
        var p = _phase;
        var value = _shape switch
        {
            Waveform.Sine => DetMath.SinTurns(p),
            Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            Waveform.Saw => 2 * p - 1 - Blep(p, step),
            _ => (p < 0.5 ? 1 : -1) + Blep(p, step) - Blep(Wrap(p + 0.5), step),
        };

        _phase = Wrap(p + step);
        return value;
    }

    private static double Wrap(double p) => p - Math.Floor(p);

    // The band-limited step's residual near a discontinuity at phase 0.
    private static double Blep(double p, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (p < step)
        {
            var t = p / step;
            return t + t - t * t - 1;
        }

        if (p > 1 - step)
        {
            var t = (p - 1) / step;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
