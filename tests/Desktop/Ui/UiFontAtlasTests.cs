/*
 * Rasterises the bold sans-serif font the system names, with no window open, and checks the
 * atlas's mipmaps, its advances and the letters it covers. The tests that need that font fail with
 * an explanation when the lookup returns null. The last test writes files that are no fonts into a
 * temporary folder and expects null from Rasterise, not an exception.
 */
using CorridorClash.Desktop.Ui;

namespace CorridorClash.Tests.Desktop.Ui;

public sealed class UiFontAtlasTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-font-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_system_font_is_rasterised_without_a_window_with_every_mipmap_and_the_advances_labels_are_laid_out_with()
    {
        var path = SystemFontLookup.BoldSans();
        Assert.True(path is not null, "fontconfig names no bold sans-serif TrueType font (the window tests need DejaVu)");

        using var atlas = UiFontAtlas.Rasterise(path);

        Assert.NotNull(atlas);
        Assert.Equal(path, atlas.Path);
        // The atlas is at least 256 pixels wide, so nine halvings or more down to one pixel.
        Assert.True(atlas.Mipmaps >= 9, $"{atlas.Mipmaps} levels");
        // Exact advances hold for this one font only; where the lookup names another, the test
        // ends with the checks above.
        if (Path.GetFileName(path) == "DejaVuSans-Bold.ttf")
        {
            // The whole-pixel advances the power labels are measured with.
            Assert.Equal((57, 57, 69), (atlas.AdvanceOf('0'), atlas.AdvanceOf('9'), atlas.AdvanceOf('+')));
        }
    }

    [Theory]
    [InlineData('ä')]
    [InlineData('ß')]
    [InlineData('é')]
    [InlineData('ñ')]
    [InlineData('ç')]
    [InlineData('Ж')]
    [InlineData('я')]
    [InlineData('ё')]
    [InlineData('\u2713')]
    public void The_letters_of_every_language_the_game_has_are_in_the_atlas(char letter)
    {
        var path = SystemFontLookup.BoldSans();
        Assert.True(path is not null, "fontconfig names no bold sans-serif TrueType font (the window tests need DejaVu)");
        using var atlas = UiFontAtlas.Rasterise(path);

        // AdvanceOf must give a positive width, since labels are laid out by adding up advances
        // and a zero would put the next character on top of this one.
        Assert.True(atlas!.AdvanceOf(letter) > 0, $"'{letter}' has no width");
    }

    [Theory]
    [InlineData("not a font at all\n")]
    [InlineData("")]
    [InlineData(null)]
    public void A_file_that_is_no_font_or_is_missing_gives_no_atlas(string? content)
    {
        var path = Path.Combine(_folder, "font.ttf");
        // Null leaves the path without a file, which is the missing-file case; other values become
        // the file's text.
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        Assert.Null(UiFontAtlas.Rasterise(path));
    }
}
