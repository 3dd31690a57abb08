/*
 * Computes a CRC-32 one byte at a time, using a 256-entry table built once by the static
 * initialiser.
 */
namespace CorridorClash.IconGen.Output;

/// <summary>The CRC-32 that PNG chunks end with (polynomial 0xEDB88320, reflected).</summary>
public static class Crc32
{
    private static readonly uint[] Table = BuildTable();

    /// <summary>
    /// The register carries over from part to part, so the result equals that of the joined bytes;
    /// no bytes give 0.
    /// </summary>
    public static uint Of(params byte[][] parts)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var part in parts)
        {
            foreach (var b in part)
            {
                crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            }
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // Entry 128 shifts down to 1 in seven rounds, and the eighth leaves 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
