namespace CorridorClash.SoundGen.Synth;

/// <summary>A gentle 6 dB-per-octave filter: low-pass output, and high-pass as what the low-pass removes.</summary>
public sealed class OnePoleFilter
{
    private readonly int _sampleRate;
    private double _low;

    public OnePoleFilter(int sampleRate)
    {
        _sampleRate = sampleRate;
    }

    public double LowPass(double input, double cutoffHz)
    {
        var a = 1 - DetMath.Exp(-DetMath.TwoPi * cutoffHz / _sampleRate);
        _low += a * (input - _low);
        return _low;
    }

    public double HighPass(double input, double cutoffHz) => input - LowPass(input, cutoffHz);
}
