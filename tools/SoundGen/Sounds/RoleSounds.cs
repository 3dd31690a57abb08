using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Sounds;

/// <summary>What the player's role does: steps, picks up buffs, and dies.</summary>
public static class RoleSounds
{
    /// <summary>A dull impact, then a wobbling saw that falls two octaves as the hero goes down.</summary>
    public static SampleBuffer PlayerDie()
    {
        var buffer = new SampleBuffer(0.9);
        new NoiseBurst(0xD1E0_0001, 0.12, new Envelope(0.001, 0.1), FilterMode.LowPass, 1800, 400) { Gain = 0.8 }
            .AddTo(buffer, 0);
        new Tone(Waveform.Saw, 520, 0.86, new Envelope(0.01, 0, 0.25))
        {
            Sweep = -24,
            Glide = Glide.SlowStart,
            VibratoHz = 9,
            VibratoSemitones = 0.6,
            LowPassHz = 2200,
            Gain = 0.55,
        }.AddTo(buffer, 0.03);
        return buffer;
    }

    /// <summary>A footstep: a short low thump that drops in pitch, with a little scuff of the sole on top.</summary>
    public static SampleBuffer Run()
    {
        var buffer = new SampleBuffer(0.16);
        new Tone(Waveform.Sine, 115, 0.14, new Envelope(0.002, 0.09))
        {
            Sweep = -12,
            Glide = Glide.FastStart,
        }.AddTo(buffer, 0);
        new NoiseBurst(0x5EE9_0001, 0.07, new Envelope(0.002, 0.05), FilterMode.LowPass, 900, 500) { Gain = 0.45 }
            .AddTo(buffer, 0.004);
        return buffer;
    }

    /// <summary>Four quick bell notes up an E major arpeggio over a shimmer of high noise.</summary>
    public static SampleBuffer GetBuff()
    {
        var buffer = new SampleBuffer(0.55);
        double[] notes = [88, 92, 95, 100];
        for (var i = 0; i < notes.Length; i++)
        {
            Bell(buffer, i * 0.05, Notes.Hz(notes[i]), 0.3, 0.6);
        }

        new NoiseBurst(0xB0FF_0001, 0.45, new Envelope(0.05, 0.4), FilterMode.HighPass, 6000, 9000) { Gain = 0.12 }
            .AddTo(buffer, 0.03);
        return buffer;
    }

    /// <summary>A struck bell: the tone and a fainter inharmonic partial that dies away first.</summary>
    internal static void Bell(SampleBuffer buffer, double at, double hz, double decay, double gain)
    {
        new Tone(Waveform.Sine, hz, decay + 0.05, new Envelope(0.001, decay)) { Gain = gain }.AddTo(buffer, at);
        new Tone(Waveform.Sine, hz * 2.76, decay * 0.5, new Envelope(0.001, decay * 0.4)) { Gain = gain * 0.3 }
            .AddTo(buffer, at);
    }
}
