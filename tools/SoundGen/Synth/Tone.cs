namespace CorridorClash.SoundGen.Synth;

/// <summary>
/// A pitched part: a waveform whose pitch glides by <see cref="Sweep"/> semitones over the part (along a
/// <see cref="Synth.Glide"/>), wobbles with optional vibrato, and is shaped by an envelope and an
/// optional low-pass.
/// </summary>
public sealed record Tone(Waveform Shape, double Hz, double Seconds, Envelope Envelope)
{
    public double Gain { get; init; } = 1;

    /// <summary>Semitones the pitch has moved by at the end of the part.</summary>
    public double Sweep { get; init; }

    public Glide Glide { get; init; } = Glide.Even;

    public double VibratoHz { get; init; }

    public double VibratoSemitones { get; init; }

    /// <summary>Low-pass cutoff in Hz; 0 leaves the waveform bright.</summary>
    public double LowPassHz { get; init; }

    public double StartPhase { get; init; }

    /// <summary>Adds this part to <paramref name="buffer"/> starting <paramref name="at"/> seconds in.</summary>
    public void AddTo(SampleBuffer buffer, double at)
    {
        var oscillator = new Oscillator(Shape, buffer.SampleRate, StartPhase);
        var filter = new OnePoleFilter(buffer.SampleRate);
        buffer.Add(at, Seconds, t =>
        {
            var u = Math.Clamp(t / Seconds, 0, 1);
            var semitones = Sweep * Glide.Shape(u);
            if (VibratoHz > 0)
            {
                semitones += VibratoSemitones * DetMath.SinTurns(VibratoHz * t);
            }

            var sample = oscillator.Next(Hz * Notes.Ratio(semitones));
            if (LowPassHz > 0)
            {
                sample = filter.LowPass(sample, LowPassHz);
            }

            return sample * Envelope.At(t, Seconds) * Gain;
        });
    }
}
