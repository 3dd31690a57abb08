using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Sounds;

/// <summary>The end-of-level jingles: a fanfare for a win and a sagging wah-wah for a failure.</summary>
public static class JingleSounds
{
    /// <summary>G4 C5 E5 G5 in quick brass stabs, then a held C major chord with vibrato and a bright top.</summary>
    public static SampleBuffer Win()
    {
        var buffer = new SampleBuffer(1.9);
        double[] pickup = [67, 72, 76, 79];
        for (var i = 0; i < pickup.Length; i++)
        {
            Brass(buffer, i * 0.12, pickup[i], 0.16, 0.3, vibrato: 0, gain: 0.7);
        }

        double[] chord = [72, 76, 79, 84];
        foreach (var note in chord)
        {
            Brass(buffer, 0.5, note, 1.38, 2.4, vibrato: 0.12, gain: 0.3);
        }

        new Tone(Waveform.Triangle, Notes.Hz(96), 1.2, new Envelope(0.02, 1.1))
        {
            Gain = 0.12,
            VibratoHz = 5.5,
            VibratoSemitones = 0.1,
        }.AddTo(buffer, 0.52);
        return buffer;
    }

    /// <summary>G4, F#4, F4 each with a closing "wah", then E4 held, bending down and wobbling.</summary>
    public static SampleBuffer Fail()
    {
        var buffer = new SampleBuffer(1.85);
        double[] steps = [67, 66, 65];
        for (var i = 0; i < steps.Length; i++)
        {
            Wah(buffer, i * 0.33, steps[i], 0.3, bend: 0, wobble: 0, decay: 0);
        }

        Wah(buffer, 0.99, 64, 0.86, bend: -1.5, wobble: 0.25, decay: 3);
        return buffer;
    }

    private static void Brass(
        SampleBuffer buffer, double at, double note, double seconds, double decay, double vibrato, double gain)
    {
        const int rate = SoundFormat.SampleRate;
        var saw = new Oscillator(Waveform.Saw, rate);
        var filter = new StateVariableFilter(rate);
        var hz = Notes.Hz(note);
        var envelope = new Envelope(0.015, decay, 0.06);
        buffer.Add(at, seconds, t =>
        {
            // The filter opens with the breath and closes as the note fades: the "blat" of brass.
            var level = envelope.At(t, seconds);
            var bend = vibrato * DetMath.SinTurns(5.5 * t) * Math.Min(1, t / 0.3);
            var cutoff = hz * (1.5 + 5 * level);
            return filter.Next(saw.Next(hz * Notes.Ratio(bend)), cutoff, 1.2, FilterMode.LowPass) * level * gain;
        });
    }

    private static void Wah(
        SampleBuffer buffer, double at, double note, double seconds, double bend, double wobble, double decay)
    {
        const int rate = SoundFormat.SampleRate;
        var square = new Oscillator(Waveform.Square, rate);
        var filter = new StateVariableFilter(rate);
        var hz = Notes.Hz(note);
        var envelope = new Envelope(0.02, decay, 0.08);
        buffer.Add(at, seconds, t =>
        {
            var u = t / seconds;
            // The mute opens and closes once per note: up quickly, then slowly shut.
            var open = u < 0.2 ? u / 0.2 : 1 - (u - 0.2) / 0.8;
            var semitones = bend * Glide.SlowStart.Shape(u) + wobble * DetMath.SinTurns(6 * t);
            var sample = square.Next(hz * Notes.Ratio(semitones));
            return filter.Next(sample, 400 + 1600 * open, 2.5, FilterMode.LowPass) * envelope.At(t, seconds) * 0.5;
        });
    }
}
