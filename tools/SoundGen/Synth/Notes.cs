namespace CorridorClash.SoundGen.Synth;

/// <summary>Equal-tempered pitches by MIDI note number (60 is middle C, 69 the A at 440 Hz).</summary>
public static class Notes
{
    public static double Hz(double midiNote) => 440 * DetMath.Exp2((midiNote - 69) / 12);

    /// <summary>The factor that moves a frequency by <paramref name="semitones"/>.</summary>
    public static double Ratio(double semitones) => DetMath.Exp2(semitones / 12);
}
