using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Sounds;

/// <summary>The two alarms of the safe time: the hunt siren and the last-seconds ticking.</summary>
public static class AlertSounds
{
    private const int Rate = SoundFormat.SampleRate;

    /// <summary>A wailing siren: two rise-and-fall sweeps of a filtered saw over a square an octave down.</summary>
    public static SampleBuffer Warning()
    {
        const double seconds = 1.3;
        const double baseHz = 620;
        const double wailHz = 1.55;
        const double wailSemitones = 8;
        var buffer = new SampleBuffer(seconds);
        var saw = new Oscillator(Waveform.Saw, Rate);
        var square = new Oscillator(Waveform.Square, Rate);
        var tone = new OnePoleFilter(Rate);
        var envelope = new Envelope(0.03, 0, 0.12);
        buffer.Add(0, seconds, t =>
        {
            // Starts at the bottom of the wail: the siren winds up.
            var wail = 0.5 - 0.5 * DetMath.SinTurns(wailHz * t + 0.25);
            var hz = baseHz * Notes.Ratio(wailSemitones * wail);
            var body = 0.6 * saw.Next(hz) + 0.25 * square.Next(hz / 2);
            return tone.LowPass(body, 3200) * envelope.At(t, seconds);
        });
        return buffer;
    }

    /// <summary>A clock's tick and tock: a bright click on a wooden knock, then a lower, softer one.</summary>
    public static SampleBuffer OutTime()
    {
        var buffer = new SampleBuffer(0.45);
        Knock(buffer, 0, 2350, 1300, 0x71C0_0001, 1.0);
        Knock(buffer, 0.22, 1750, 950, 0x71C0_0002, 0.8);
        return buffer;
    }

    private static void Knock(SampleBuffer buffer, double at, double pingHz, double woodHz, ulong seed, double gain)
    {
        new NoiseBurst(seed, 0.006, new Envelope(0, 0.006, 0.001), FilterMode.HighPass, 3000, 3000) { Gain = 0.9 * gain }
            .AddTo(buffer, at);
        new NoiseBurst(seed + 100, 0.09, new Envelope(0.001, 0.07), FilterMode.BandPass, woodHz, woodHz)
        {
            Gain = 1.4 * gain,
            Resonance = 9,
        }.AddTo(buffer, at);
        new Tone(Waveform.Sine, pingHz, 0.06, new Envelope(0.0005, 0.045)) { Gain = 0.5 * gain }.AddTo(buffer, at);
    }
}
