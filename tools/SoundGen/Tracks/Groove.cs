namespace CorridorClash.SoundGen.Tracks;

/// <summary>
/// The grid a track is written on: a whole number of samples per sixteenth note, so every bar, and the loop made of
/// them, ends exactly on a sample.
/// </summary>
public readonly record struct Groove(int SampleRate, double Bpm, int Bars)
{
    public int SixteenthSamples => (int)Math.Round(SampleRate * 60 / Bpm / 4);

    public int BarSamples => 16 * SixteenthSamples;

    public int LoopSamples => Bars * BarSamples;

    public double SixteenthSeconds => (double)SixteenthSamples / SampleRate;

    /// <summary>Where sixteenth <paramref name="sixteenth"/> of bar <paramref name="bar"/> starts.</summary>
    public int At(int bar, int sixteenth) => bar * BarSamples + sixteenth * SixteenthSamples;
}
