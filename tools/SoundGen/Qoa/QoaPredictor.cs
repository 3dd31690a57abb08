namespace CorridorClash.SoundGen.Qoa;

/// <summary>The 4-tap sign-sign LMS predictor of a QOA channel: its last four samples and their weights.</summary>
public struct QoaPredictor
{
    public QoaPredictor()
    {
    }

    public int H0, H1, H2, H3;
    public int W0, W1, W2, W3;

    /// <summary>The state a fresh stream starts from: weights {0, 0, -1, 2} in 13-bit fixed point, no history.</summary>
    public static QoaPredictor Initial => new() { W2 = -(1 << 13), W3 = 1 << 14 };

    public readonly int Predict() => (W0 * H0 + W1 * H1 + W2 * H2 + W3 * H3) >> 13;

    public void Update(int sample, int residual)
    {
        var delta = residual >> 4;
        W0 += H0 < 0 ? -delta : delta;
        W1 += H1 < 0 ? -delta : delta;
        W2 += H2 < 0 ? -delta : delta;
        W3 += H3 < 0 ? -delta : delta;
        H0 = H1;
        H1 = H2;
        H2 = H3;
        H3 = sample;
    }

    /// <summary>The history and weights as the frame header stores them: four big-endian 16-bit values each.</summary>
    public readonly (ulong History, ulong Weights) Pack() => (Pack(H0, H1, H2, H3), Pack(W0, W1, W2, W3));

    public static QoaPredictor Unpack(ulong history, ulong weights) => new()
    {
        H0 = (short)(history >> 48), H1 = (short)(history >> 32), H2 = (short)(history >> 16), H3 = (short)history,
        W0 = (short)(weights >> 48), W1 = (short)(weights >> 32), W2 = (short)(weights >> 16), W3 = (short)weights,
    };

    private static ulong Pack(int a, int b, int c, int d) =>
        ((ulong)(ushort)a << 48) | ((ulong)(ushort)b << 32) | ((ulong)(ushort)c << 16) | (ushort)d;
}
