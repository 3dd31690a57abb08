using CorridorClash.IconGen.Drawing;

namespace CorridorClash.IconGen.Output;

/// <summary>Every icon file a package takes, drawn afresh: the Linux PNGs and the macOS icns.</summary>
public static class IconSet
{
    /// <summary>The PNG sizes the Linux desktop entry is installed with (the hicolor theme's folders).</summary>
    public static readonly int[] PngSizes = [256, 48];

    /// <summary>The sizes the macOS icon holds.</summary>
    public static readonly int[] IcnsSizes = [128, 256, 512];

    public const string IcnsName = "corridorclash.icns";

    public static string PngName(int size) => $"corridorclash-{size}.png";

    /// <summary>Writes every file into <paramref name="folder"/> and returns their paths.</summary>
    public static IReadOnlyList<string> WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = PngSizes.Union(IcnsSizes).ToDictionary(size => size, Png);
        var written = new List<string>();
        foreach (var size in PngSizes)
        {
            var path = Path.Combine(folder, PngName(size));
            File.WriteAllBytes(path, pngs[size]);
            written.Add(path);
        }

        var icns = Path.Combine(folder, IcnsName);
        File.WriteAllBytes(icns, IcnsWriter.Write(IcnsSizes.ToDictionary(size => size, size => pngs[size])));
        written.Add(icns);
        return written;
    }

    public static byte[] Png(int size)
    {
        var canvas = IconArt.Draw(size);
        return PngEncoder.Encode(size, size, canvas.ToRgba());
    }
}
