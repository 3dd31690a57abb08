namespace CorridorClash.IconGen.Drawing;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    public static Rgba Of(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>This colour laid over <paramref name="below"/> with <paramref name="cover"/> of its alpha.</summary>
    public Rgba Over(Rgba below, float cover)
    {
        var a = A * cover;
        var outA = a + below.A * (1 - a);
        if (outA <= 0)
        {
            return Clear;
        }

        float Mix(float top, float bottom) => (top * a + bottom * below.A * (1 - a)) / outA;
        return new Rgba(Mix(R, below.R), Mix(G, below.G), Mix(B, below.B), outA);
    }

    public static Rgba Lerp(Rgba from, Rgba to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t,
            from.A + (to.A - from.A) * t);
}
