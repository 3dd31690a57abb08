namespace CorridorClash.SoundGen.Synth;

/// <summary>
/// An unpitched part: seeded white noise through a resonant filter whose cutoff moves from <see cref="FromHz"/>
/// to <see cref="ToHz"/> (through <see cref="PeakHz"/> on the way when given), shaped by an envelope. Hits, steps,
/// swishes and whooshes are made of these.
/// </summary>
public sealed record NoiseBurst(ulong Seed, double Seconds, Envelope Envelope, FilterMode Mode, double FromHz, double ToHz)
{
    public double Gain { get; init; } = 1;

    /// <summary>Q of the filter: 0.7 is flat, higher rings at the cutoff.</summary>
    public double Resonance { get; init; } = 0.7;

    /// <summary>A cutoff passed on the way, at <see cref="PeakAt"/>; 0 moves straight from start to end.</summary>
    public double PeakHz { get; init; }

    /// <summary>Where in the part (0 .. 1) the cutoff passes <see cref="PeakHz"/>.</summary>
    public double PeakAt { get; init; } = 0.5;

    /// <summary>Also shapes the loudness with a raised sine over the whole part: silent at both ends.</summary>
    public bool Swell { get; init; }

    public void AddTo(SampleBuffer buffer, double at)
    {
        var noise = new NoiseSource(Seed);
        var filter = new StateVariableFilter(buffer.SampleRate);
        var peak = PeakHz > 0 ? PeakHz : ToHz;
        var peakAt = PeakHz > 0 ? PeakAt : 1;

        // Cutoffs move evenly in pitch, as the ear hears them, not in hertz.
        var rise = DetMath.Log2(peak / FromHz);
        var fall = DetMath.Log2(ToHz / peak);
        buffer.Add(at, Seconds, t =>
        {
            var u = Math.Clamp(t / Seconds, 0, 1);
            var cutoff = u < peakAt || peakAt >= 1
                ? FromHz * DetMath.Exp2(rise * u / peakAt)
                : peak * DetMath.Exp2(fall * (u - peakAt) / (1 - peakAt));
            var level = Envelope.At(t, Seconds) * (Swell ? 0.5 - 0.5 * DetMath.SinTurns(u + 0.25) : 1);
            return filter.Next(noise.Next(), cutoff, Resonance, Mode) * level * Gain;
        });
    }
}
