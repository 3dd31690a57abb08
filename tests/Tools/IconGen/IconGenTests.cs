/*
 * Draws the application icon at several sizes, decodes the PNGs and samples a few pixels, then
 * checks the files written for Linux and macOS. Sample points are fractions of the size, so the
 * same checks serve every size. Files go to a temporary folder that is deleted after each test.
 */
using CorridorClash.IconGen.Output;
using CorridorClash.Tests.Desktop.Png;
using CorridorClash.Tests.Packaging;

namespace CorridorClash.Tests.Tools.IconGen;

public sealed class IconGenTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-icons-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Adds up the differences of the three channels and accepts a total below 40. For example
    /// (250, 245, 230) against (255, 250, 236) gives 5 + 5 + 6 = 16, which is near.
    /// </summary>
    private static bool IsNear((byte R, byte G, byte B) pixel, (int R, int G, int B) colour) =>
        Math.Abs(pixel.R - colour.R) + Math.Abs(pixel.G - colour.G) + Math.Abs(pixel.B - colour.B) < 40;

    [Theory]
    [InlineData(48)]
    [InlineData(256)]
    [InlineData(512)]
    public void Each_size_is_the_figure_and_its_badge_on_a_rounded_square_with_clear_corners(int size)
    {
        var image = PngImage.Decode(IconSet.Png(size));

        Assert.Equal((size, size), (image.Width, image.Height));
        // Outside the rounded square nothing is drawn; inside, everything is opaque.
        Assert.Equal(0u, image[0, 0] & 0xFF);
        Assert.Equal(0u, image[size - 1, size - 1] & 0xFF);
        // The low byte of a pixel is its alpha. This point lies in the top margin, above the
        // figure but inside the square.
        Assert.Equal(0xFFu, image[size / 2, size / 10] & 0xFF);
        // The player's cream figure at the middle, the vermilion badge top right, the green corridor at the bottom.
        Assert.True(IsNear(image.Rgb(size / 2, size / 2), (255, 250, 236)), $"no figure: {image.Rgb(size / 2, size / 2)}");
        // Multiplying before dividing matters in whole numbers, as 57 / 100 alone would be 0. At
        // size 48 the point is (27, 10).
        Assert.True(IsNear(image.Rgb(size * 57 / 100, size * 22 / 100), (236, 92, 24)), $"no badge: {image.Rgb(size * 57 / 100, size * 22 / 100)}");
        Assert.True(IsNear(image.Rgb(size * 30 / 100, size * 90 / 100), (0, 120, 88)), $"no corridor: {image.Rgb(size * 30 / 100, size * 90 / 100)}");
        // Edges are smoothed, not stepped.
        Assert.True(image.DistinctColours() > 40, $"only {image.DistinctColours()} colours");
    }

    [Fact]
    public void The_folder_gets_the_linux_pngs_and_a_mac_icon_of_three_sizes()
    {
        var written = IconSet.WriteTo(_folder);

        Assert.Equal(["corridorclash-256.png", "corridorclash-48.png", "corridorclash.icns"],
            written.Select(Path.GetFileName).Order());
        // The 48 pixel image is a separate PNG only and must not appear in the icns.
        Assert.Equal([128, 256, 512], OtherPlatformPackageTests.IcnsPngSizes(File.ReadAllBytes(Path.Combine(_folder, "corridorclash.icns"))));
        Assert.Equal(48, PngImage.Load(Path.Combine(_folder, "corridorclash-48.png")).Width);
    }

    [Fact]
    public void An_icns_entry_of_a_size_the_format_has_no_type_for_is_refused()
    {
        // Drawing at 100 pixels works; it is the key 100 that the writer has to refuse.
        var error = Assert.Throws<ArgumentException>(() => IcnsWriter.Write(new Dictionary<int, byte[]> { [100] = IconSet.Png(100) }));

        Assert.Contains("no 100 x 100 PNG", error.Message);
    }
}
