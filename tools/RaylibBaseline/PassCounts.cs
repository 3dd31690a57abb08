using System.Globalization;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.RaylibBaseline;

/// <summary>
/// How many primitives of each shape to draw, read from the game's own fps report line
/// ("3-D pass: 2426 primitives in 829 draws; opaque box=1916 sphere=192; translucent sphere=129").
/// </summary>
internal sealed class PassCounts
{
    private readonly int[] _opaque = new int[Enum.GetValues<MeshShape>().Length];
    private readonly int[] _translucent = new int[Enum.GetValues<MeshShape>().Length];

    public int Opaque(MeshShape shape) => _opaque[(int)shape];

    public int Translucent(MeshShape shape) => _translucent[(int)shape];

    public int Total => _opaque.Sum() + _translucent.Sum();

    /// <exception cref="FormatException">The line names no shapes, an unknown shape or a count that is not a whole number.</exception>
    public static PassCounts Parse(string line)
    {
        var counts = new PassCounts();
        foreach (var part in line.Split(';', StringSplitOptions.TrimEntries))
        {
            var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || (words[0] != "opaque" && words[0] != "translucent"))
            {
                continue;
            }

            var into = words[0] == "opaque" ? counts._opaque : counts._translucent;
            foreach (var pair in words.Skip(1))
            {
                var (name, number) = Split(pair);
                if (!char.IsLetter(name[0]) || !Enum.TryParse<MeshShape>(name, ignoreCase: true, out var shape))
                {
                    throw new FormatException($"unknown shape '{name}' in '{pair}'");
                }

                if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
                {
                    throw new FormatException($"the count in '{pair}' is not a whole number");
                }

                into[(int)shape] += count;
            }
        }

        if (counts.Total == 0)
        {
            throw new FormatException($"no primitives named in '{line}' (expected e.g. 'opaque box=10 sphere=2; translucent sphere=1')");
        }

        return counts;
    }

    private static (string Name, string Number) Split(string pair)
    {
        var equals = pair.IndexOf('=');
        if (equals <= 0)
        {
            throw new FormatException($"'{pair}' is not shape=count");
        }

        return (pair[..equals], pair[(equals + 1)..]);
    }
}
