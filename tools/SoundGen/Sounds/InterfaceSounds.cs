using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Sounds;

/// <summary>The panels: button clicks, a panel opening, a rating star, and entering a level.</summary>
public static class InterfaceSounds
{
    /// <summary>A tight tick: a bright ping that is gone in a few milliseconds over a tiny noise edge.</summary>
    public static SampleBuffer Click()
    {
        var buffer = new SampleBuffer(0.07);
        new Tone(Waveform.Sine, 1800, 0.06, new Envelope(0.0005, 0.03)).AddTo(buffer, 0);
        new Tone(Waveform.Triangle, 3600, 0.02, new Envelope(0.0005, 0.012)) { Gain = 0.3 }.AddTo(buffer, 0);
        new NoiseBurst(0xC11C_0001, 0.004, new Envelope(0, 0.004, 0.001), FilterMode.HighPass, 4000, 4000) { Gain = 0.5 }
            .AddTo(buffer, 0);
        return buffer;
    }

    /// <summary>A soft whoosh whose brightness rises, over a sine gliding up underneath.</summary>
    public static SampleBuffer Show()
    {
        var buffer = new SampleBuffer(0.45);
        new NoiseBurst(0x5409_0001, 0.44, new Envelope(0, 0, 0.02), FilterMode.LowPass, 300, 3500)
        {
            Resonance = 1.5,
            Swell = true,
        }.AddTo(buffer, 0);
        new Tone(Waveform.Sine, 300, 0.4, new Envelope(0.15, 0, 0.2)) { Sweep = 19, Gain = 0.15 }.AddTo(buffer, 0.02);
        return buffer;
    }

    /// <summary>A quick triangle run up to a ringing C7 and G7 pair, slightly detuned so it shimmers.</summary>
    public static SampleBuffer ShowStar()
    {
        var buffer = new SampleBuffer(0.7);
        new Tone(Waveform.Triangle, Notes.Hz(84), 0.07, new Envelope(0.005, 0, 0.02)) { Sweep = 12, Gain = 0.25 }
            .AddTo(buffer, 0);
        RoleSounds.Bell(buffer, 0.06, Notes.Hz(96), 0.55, 0.5);
        RoleSounds.Bell(buffer, 0.06, Notes.Hz(96.12), 0.55, 0.3);
        RoleSounds.Bell(buffer, 0.14, Notes.Hz(103), 0.5, 0.35);
        return buffer;
    }

    /// <summary>A filtered saw gliding up an octave into a plucked C major chord over a swell of air.</summary>
    public static SampleBuffer EnterLevel()
    {
        var buffer = new SampleBuffer(0.9);
        new Tone(Waveform.Saw, Notes.Hz(60), 0.26, new Envelope(0.02, 0, 0.03))
        {
            Sweep = 12,
            Glide = Glide.SlowStart,
            LowPassHz = 1800,
            Gain = 0.35,
        }.AddTo(buffer, 0);
        double[] chord = [72, 76, 79];
        foreach (var note in chord)
        {
            new Tone(Waveform.Saw, Notes.Hz(note), 0.62, new Envelope(0.004, 0.5)) { LowPassHz = 2600, Gain = 0.3 }
                .AddTo(buffer, 0.26);
            new Tone(Waveform.Sine, Notes.Hz(note + 12), 0.5, new Envelope(0.004, 0.4)) { Gain = 0.12 }
                .AddTo(buffer, 0.26);
        }

        new NoiseBurst(0xE47E_0001, 0.3, new Envelope(0, 0, 0.05), FilterMode.BandPass, 800, 2400) { Gain = 0.2, Swell = true }
            .AddTo(buffer, 0);
        return buffer;
    }
}
