/*
 * Turns a Mutation into a changed copy of a byte array: Where selects the position and Pick the
 * bit, value, length or token. The result depends only on the arguments, and the input array is
 * left as it was.
 */
using System.Text;

namespace CorridorClash.Tests.Fuzzing;

/// <summary>Applies the byte-level mutations: flips, overwrites, deletions, truncation, splices and copies.</summary>
public static class ByteMutator
{
    public static byte[] Apply(byte[] bytes, Mutation m)
    {
        var length = bytes.Length;
        // For non-empty input this lies in 0 to length - 1, so Truncate removes at least one byte
        // and InsertToken never appends at the very end.
        var at = length == 0 ? 0 : Index(m.Where, length);
        var data = new List<byte>(bytes);
        // On empty input the guarded kinds match no case and yield an empty copy.
        switch (m.Kind)
        {
            case MutationKind.FlipBit when length > 0:
                data[at] ^= (byte)(1 << Index(m.Pick, 8));
                break;
            case MutationKind.SetByte when length > 0:
                data[at] = (byte)Index(m.Pick, 256);
                break;
            case MutationKind.DeleteBytes when length > 0:
                // Removes 1 to 16 bytes, capped at the end of the data.
                data.RemoveRange(at, Math.Min(1 + Index(m.Pick, 16), length - at));
                break;
            case MutationKind.Truncate:
                data.RemoveRange(at, length - at);
                break;
            case MutationKind.InsertToken:
                data.InsertRange(at, Encoding.UTF8.GetBytes(FuzzTokens.Raw[Index(m.Pick, FuzzTokens.Raw.Length)]));
                break;
            case MutationKind.DuplicateSpan when length > 0:
                var span = Math.Min(1 + Index(m.Pick, 64), length - at);
                data.InsertRange(at, bytes.AsSpan(at, span).ToArray());
                break;
        }

        return data.ToArray();
    }

    /// <summary>
    /// The unsigned cast keeps negative values in range: -1 with a count of 8 gives 7. The count
    /// must not be zero.
    /// </summary>
    internal static int Index(int value, int count) => (int)((uint)value % (uint)count);
}
