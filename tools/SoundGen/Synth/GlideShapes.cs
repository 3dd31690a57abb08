namespace CorridorClash.SoundGen.Synth;

/// <summary>The progress curves behind <see cref="Glide"/>.</summary>
public static class GlideShapes
{
    /// <summary>The share of the sweep done at <paramref name="u"/> (0 .. 1) of the part.</summary>
    public static double Shape(this Glide glide, double u) => glide switch
    {
        Glide.FastStart => 1 - (1 - u) * (1 - u),
        Glide.SlowStart => u * u,
        _ => u,
    };
}
