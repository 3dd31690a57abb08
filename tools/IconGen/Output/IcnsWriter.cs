using System.Buffers.Binary;
using System.Text;

namespace CorridorClash.IconGen.Output;

/// <summary>
/// The macOS icon file: "icns", its whole length, then one entry per size, each a four-letter type, its length
/// with the eight bytes of its own header, and a PNG. The types name the sizes Finder and the Dock look for.
/// </summary>
public static class IcnsWriter
{
    /// <summary>The entry type for each size that may hold a PNG.</summary>
    public static readonly IReadOnlyDictionary<int, string> TypeOfSize = new Dictionary<int, string>
    {
        [32] = "ic11",
        [64] = "ic12",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
        [1024] = "ic10",
    };

    public static byte[] Write(IReadOnlyDictionary<int, byte[]> pngOfSize)
    {
        using var file = new MemoryStream();
        Span<byte> number = stackalloc byte[4];
        file.Write("icns"u8);
        file.Write(number); // the length, filled in at the end
        foreach (var (size, png) in pngOfSize.OrderBy(e => e.Key))
        {
            if (!TypeOfSize.TryGetValue(size, out var type))
            {
                throw new ArgumentException($"an icns file holds no {size} x {size} PNG", nameof(pngOfSize));
            }

            file.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(number, png.Length + 8);
            file.Write(number);
            file.Write(png);
        }

        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }
}
