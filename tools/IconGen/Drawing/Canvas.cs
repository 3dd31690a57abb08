using System.Numerics;

namespace CorridorClash.IconGen.Drawing;

/// <summary>
/// A square picture that shapes are laid onto one after the other, each by its signed distance. Every pixel is
/// sampled on a 4 x 4 grid, so edges come out smooth without a separate blur.
/// </summary>
public sealed class Canvas
{
    private const int Samples = 4;

    private readonly Rgba[] _pixels;

    public Canvas(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        Size = size;
        _pixels = new Rgba[size * size];
    }

    public int Size { get; }

    public Rgba this[int x, int y] => _pixels[y * Size + x];

    /// <summary>Lays <paramref name="colour"/> where <paramref name="distance"/> is negative.</summary>
    public void Fill(Func<Vector2, float> distance, Rgba colour) => Fill(distance, _ => colour);

    /// <summary>Lays a colour that may change across the shape (a shading) where the distance is negative.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Rgba> colour)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size);
                        if (distance(p) < 0)
                        {
                            hits++;
                        }
                    }
                }

                if (hits > 0)
                {
                    var centre = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                    var index = y * Size + x;
                    _pixels[index] = colour(centre).Over(_pixels[index], hits / (float)(Samples * Samples));
                }
            }
        }
    }

    /// <summary>The picture as 8-bit RGBA rows, top row first.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            bytes[i * 4] = ToByte(p.R);
            bytes[i * 4 + 1] = ToByte(p.G);
            bytes[i * 4 + 2] = ToByte(p.B);
            bytes[i * 4 + 3] = ToByte(p.A);
        }

        return bytes;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
