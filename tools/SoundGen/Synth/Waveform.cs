namespace CorridorClash.SoundGen.Synth;

/// <summary>The basic shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
