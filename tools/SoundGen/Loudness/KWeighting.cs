using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Loudness;

/// <summary>
/// The ear-shaped weighting loudness is measured through: a shelf lifting the top by about 4 dB, as the head does,
/// then a high-pass near 38 Hz, as the ear hardly hears rumble. The analogue poles are fixed; the coefficients are
/// worked out for whatever rate the clip has, so 44.1 kHz and 22.05 kHz clips are weighted alike.
/// </summary>
public sealed class KWeighting
{
    private const double ShelfHz = 1681.974450955533;
    private const double ShelfGainDb = 3.999843853973347;
    private const double ShelfQ = 0.7071752369554196;
    private const double HighPassHz = 38.13547087602444;
    private const double HighPassQ = 0.5003270373238773;

    private readonly Biquad _shelf;
    private readonly Biquad _highPass;

    public KWeighting(int sampleRate)
    {
        var k = DetMath.Tan(DetMath.Pi * ShelfHz / sampleRate);
        var vh = Decibels.ToGain(ShelfGainDb);
        var vb = DetMath.Exp(0.4996667741545416 * DetMath.Log(vh));
        var a0 = 1 + k / ShelfQ + k * k;
        _shelf = new Biquad(
            (vh + vb * k / ShelfQ + k * k) / a0,
            2 * (k * k - vh) / a0,
            (vh - vb * k / ShelfQ + k * k) / a0,
            2 * (k * k - 1) / a0,
            (1 - k / ShelfQ + k * k) / a0);

        k = DetMath.Tan(DetMath.Pi * HighPassHz / sampleRate);
        a0 = 1 + k / HighPassQ + k * k;
        _highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / HighPassQ + k * k) / a0);
    }

    public double Next(double x) => _highPass.Next(_shelf.Next(x));
}
