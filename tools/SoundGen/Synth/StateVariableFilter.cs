namespace CorridorClash.SoundGen.Synth;

/// <summary>
/// A resonant 12 dB-per-octave filter in the trapezoidal state-variable form, which stays stable while its cutoff
/// sweeps every sample; the swishes and whooshes are noise pushed through one of these.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly int _sampleRate;
    private double _ic1;
    private double _ic2;

    public StateVariableFilter(int sampleRate)
    {
        _sampleRate = sampleRate;
    }

    /// <param name="resonance">Q: 0.7 is flat, higher rings at the cutoff.</param>
    public double Next(double input, double cutoffHz, double resonance, FilterMode mode)
    {
        var fc = Math.Clamp(cutoffHz, 10, _sampleRate * 0.45);
        var g = DetMath.Tan(DetMath.Pi * fc / _sampleRate);
        var k = 1 / Math.Max(resonance, 0.1);
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            // Scaled by k so the peak of the band passes at unit gain whatever the resonance.
            FilterMode.BandPass => k * v1,
            _ => input - k * v1 - v2,
        };
    }
}
