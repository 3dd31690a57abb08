namespace CorridorClash.SoundGen.Loudness;

/// <summary>
/// Integrated loudness in LUFS, the way broadcast meters measure it: the clip is K-weighted, cut into 400 ms blocks
/// overlapping by three quarters, blocks quieter than -70 LUFS dropped, then blocks more than 10 LU under the mean
/// of the rest dropped too, and the mean power of what is left is the loudness. A clip shorter than one block is
/// measured as one block of its own length, so a 70 ms click still gets a figure that compares with the others.
/// </summary>
public static class LoudnessMeter
{
    /// <summary>What a silent clip reads: below every gate.</summary>
    public const double Silence = double.NegativeInfinity;

    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGateLufs = -70;
    private const double RelativeGateLu = -10;

    // Calibrates the weighted power so a full-scale 1 kHz sine reads -3.01 LUFS.
    private const double Offset = -0.691;

    public static double IntegratedLufs(ReadOnlySpan<double> samples, int sampleRate)
    {
        if (samples.Length == 0)
        {
            return Silence;
        }

        var weighting = new KWeighting(sampleRate);
        var power = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var y = weighting.Next(samples[i]);
            power[i] = y * y;
        }

        var blockLength = Math.Min(samples.Length, (int)Math.Round(BlockSeconds * sampleRate));
        var step = (int)Math.Round(StepSeconds * sampleRate);
        var blocks = new List<double>();
        for (var start = 0; start + blockLength <= samples.Length; start += step)
        {
            var sum = 0.0;
            for (var i = start; i < start + blockLength; i++)
            {
                sum += power[i];
            }

            blocks.Add(sum / blockLength);
        }

        var loud = blocks.Where(p => Lufs(p) > AbsoluteGateLufs).ToList();
        if (loud.Count == 0)
        {
            return Silence;
        }

        var gate = Lufs(loud.Average()) + RelativeGateLu;
        var kept = loud.Where(p => Lufs(p) > gate).ToList();
        return Lufs(kept.Average());
    }

    public static double IntegratedLufs(ReadOnlySpan<short> samples, int sampleRate) =>
        IntegratedLufs(Pcm.ToDouble(samples), sampleRate);

    private static double Lufs(double meanPower) =>
        meanPower > 0 ? Offset + Decibels.FromPower(meanPower) : Silence;
}
