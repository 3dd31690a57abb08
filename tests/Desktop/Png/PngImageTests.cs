/*
 * Checks the decoder against files that PngWriter makes in memory: a round trip through all five
 * row filters, a count of colours, and the refusal of damaged or foreign data.
 */
namespace CorridorClash.Tests.Desktop.Png;

public class PngImageTests
{
    /// <summary>
    /// Each channel follows its own rule, so swapped channels or shifted rows show up. Alpha is 255
    /// - x, which needs x to stay within 255.
    /// </summary>
    private static uint Pattern(int x, int y) => (uint)((x * 37 + y * 11) & 0xFF) << 24
                                               | (uint)((x * y + 5) & 0xFF) << 16
                                               | (uint)((y * 53) & 0xFF) << 8
                                               | (uint)(255 - x);

    [Fact]
    public void Decodes_every_row_filter_back_to_the_pixels_written()
    {
        const int width = 23;
        const int height = 15;
        // Fifteen rows use each of the filters 0 to 4 three times.
        var file = PngWriter.Encode(width, height, Pattern, y => (byte)(y % 5));

        var image = PngImage.Decode(file);

        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                Assert.True(Pattern(x, y) == image[x, y], $"pixel ({x}, {y}): wrote {Pattern(x, y):X8}, read {image[x, y]:X8}");
            }
        }
    }

    [Fact]
    public void Counts_distinct_colours()
    {
        var file = PngWriter.Encode(4, 4, (x, _) => x < 2 ? 0xFF0000FFu : 0x00FF00FFu, _ => 0);

        Assert.Equal(2, PngImage.Decode(file).DistinctColours());
    }

    [Fact]
    public void Refuses_a_damaged_file_with_a_message()
    {
        var file = PngWriter.Encode(4, 4, Pattern, _ => 1);
        // The signature takes 8 bytes and the IHDR chunk 25, so IDAT data starts at byte 41. Byte
        // 45 lies within it, and the CRC check must catch the change before anything is inflated.
        file[45] ^= 0x55;

        var error = Assert.Throws<InvalidDataException>(() => PngImage.Decode(file));
        Assert.Contains("CRC", error.Message);
        Assert.Throws<InvalidDataException>(() => PngImage.Decode("GIF89a"u8.ToArray()));
    }
}
