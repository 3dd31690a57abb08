namespace CorridorClash.SoundGen.Qoa;

/// <summary>
/// The fixed numbers of the QOA format: 20 samples a slice, 256 slices a frame, a 4-tap predictor, 16 scale factors
/// and the 3-bit residual codes. Encoder and decoder must agree on every entry, so both read them from here.
/// </summary>
public static class QoaTables
{
    public const uint Magic = 0x716f6166; // "qoaf"
    public const int SliceLength = 20;
    public const int SlicesPerFrame = 256;
    public const int FrameLength = SliceLength * SlicesPerFrame;
    public const int LmsLength = 4;
    public const int FileHeaderBytes = 8;
    public const int FrameHeaderBytes = 8;
    public const int LmsBytesPerChannel = 16;

    /// <summary>Residual divided by the scale factor, clamped to -8..8, to its 3-bit code (index = value + 8).</summary>
    public static ReadOnlySpan<byte> Quantise => [7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6];

    /// <summary>round((s + 1) ^ 2.75) for the 16 scale factors.</summary>
    public static ReadOnlySpan<int> ScaleFactors => [1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048];

    /// <summary>Fixed-point 1 / scale factor, rounded up, so division becomes a multiply and a shift.</summary>
    public static ReadOnlySpan<int> Reciprocals => [65536, 9363, 3121, 1457, 781, 475, 311, 216, 156, 117, 90, 71, 57, 47, 39, 32];

    private static readonly int[,] DequantisedTable = BuildDequantised();

    /// <summary>The residual a 3-bit code stands for under scale factor <paramref name="scaleFactor"/>.</summary>
    public static int Dequantised(int scaleFactor, int code) => DequantisedTable[scaleFactor, code];

    // Codes 0..7 stand for +-0.75, +-2.5, +-4.5 and +-7 times the scale factor, rounded half away from zero.
    private static int[,] BuildDequantised()
    {
        ReadOnlySpan<double> steps = [0.75, 2.5, 4.5, 7];
        var table = new int[16, 8];
        for (var s = 0; s < 16; s++)
        {
            for (var q = 0; q < 4; q++)
            {
                var value = (int)Math.Round(ScaleFactors[s] * steps[q], MidpointRounding.AwayFromZero);
                table[s, 2 * q] = value;
                table[s, 2 * q + 1] = -value;
            }
        }

        return table;
    }
}
