using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Sounds;

/// <summary>The fight: the player's swing, an enemy's blow, and an enemy beaten.</summary>
public static class CombatSounds
{
    /// <summary>A punchy impact with a low thump, then a square blip that pops up an octave.</summary>
    public static SampleBuffer KillEnemy()
    {
        var buffer = new SampleBuffer(0.6);
        new NoiseBurst(0x4B11_0001, 0.14, new Envelope(0.001, 0.12), FilterMode.BandPass, 1400, 600) { Resonance = 1.2 }
            .AddTo(buffer, 0);
        new Tone(Waveform.Sine, 90, 0.16, new Envelope(0.001, 0.14)) { Sweep = -7, Glide = Glide.FastStart, Gain = 0.9 }
            .AddTo(buffer, 0);
        new Tone(Waveform.Square, 440, 0.45, new Envelope(0.003, 0.35))
        {
            Sweep = 12,
            Glide = Glide.FastStart,
            LowPassHz = 3500,
            Gain = 0.35,
        }.AddTo(buffer, 0.08);
        return buffer;
    }

    /// <summary>Air torn by a blade: noise through a resonant band that sweeps up and back, with a faint ring.</summary>
    public static SampleBuffer Attack()
    {
        var buffer = new SampleBuffer(0.32);
        new NoiseBurst(0xA77A_0001, 0.3, new Envelope(0, 0, 0.02), FilterMode.BandPass, 500, 1500)
        {
            PeakHz = 4500,
            PeakAt = 0.4,
            Resonance = 3,
            Swell = true,
        }.AddTo(buffer, 0);
        new Tone(Waveform.Sine, 3200, 0.2, new Envelope(0.01, 0.17)) { Gain = 0.08 }.AddTo(buffer, 0.1);
        new Tone(Waveform.Sine, 4700, 0.15, new Envelope(0.01, 0.12)) { Gain = 0.05 }.AddTo(buffer, 0.1);
        return buffer;
    }

    /// <summary>A crunch: an overdriven square falling in pitch, a burst of grit and a low thud.</summary>
    public static SampleBuffer BeAttacked()
    {
        const int rate = SoundFormat.SampleRate;
        const double seconds = 0.28;
        var buffer = new SampleBuffer(0.3);
        var square = new Oscillator(Waveform.Square, rate);
        var envelope = new Envelope(0.001, 0.2);
        buffer.Add(0, seconds, t =>
        {
            var hz = 180 * Notes.Ratio(-10 * Glide.FastStart.Shape(Math.Min(1, t / 0.12)));
            return DetMath.Tanh(2.5 * square.Next(hz)) * envelope.At(t, seconds) * 0.7;
        });
        new NoiseBurst(0xBEA7_0001, 0.08, new Envelope(0.001, 0.05), FilterMode.LowPass, 2500, 1200) { Gain = 0.9 }
            .AddTo(buffer, 0);
        new Tone(Waveform.Sine, 80, 0.2, new Envelope(0.002, 0.16)) { Gain = 0.6 }.AddTo(buffer, 0);
        return buffer;
    }
}
