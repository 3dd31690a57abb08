/*
 * Checks LevelFileName.Problem, which answers in two ways: a reason with an empty file name, or
 * null with the name to write. It works on strings alone, so these tests need no editor and no
 * disk. The refused names are matched against a part of the reason, the accepted ones against the
 * exact file name.
 */
using CorridorClash.Game.Levels.Editor;

namespace CorridorClash.Tests.Game.Levels.Editor;

public sealed class LevelFileNameTests
{
    /// <summary>
    /// Some names break more than one rule, and the text settles which one the reason must mention:
    /// "../secret" also holds "..", but has to be reported for its folder separator. The last row
    /// is a surrogate pair that must be read as one code point: 0x10000 + 0x340 * 0x400 + 1 =
    /// 0xE0001.
    /// </summary>
    public static TheoryData<string?, string> Refused => new()
    {
        { null, "is empty" },
        { "", "is empty" },
        { "   ", "is empty" },
        { "..", "contains \"..\"" },
        { "..json", "contains \"..\"" },
        { "a..b", "contains \"..\"" },
        { "../secret", "folder separator" },
        { "levels/a", "folder separator" },
        { "a\\b", "folder separator" },
        { "/level", "absolute path" },
        { "/", "absolute path" },
        { "C:\\level", "names a drive" },
        { "C:level", "names a drive" },
        { new string('a', LevelFileName.MaxLength + 1), $"longer than {LevelFileName.MaxLength} characters" },
        { "nul\0byte", "cannot hold" },
        { "tab\tname", "cannot hold" },
        { "line\nbreak", "cannot hold" },
        { ".hidden", "starts or ends with a dot or a space" },
        { " lead", "starts or ends with a dot or a space" },
        { "trail ", "starts or ends with a dot or a space" },
        { "dot.", "starts or ends with a dot or a space" },
        { ".json", "starts or ends with a dot" },
        { "level\u202Enosj", "invisible character U+202E" },
        { "two\u2028lines", "invisible character U+2028" },
        { "two\u2029paragraphs", "invisible character U+2029" },
        { "zero\u200Bwidth", "invisible character U+200B" },
        { "\uFEFFmarked", "invisible character U+FEFF" },
        { "no\u00A0break", "invisible character U+00A0" },
        { "tag\uDB40\uDC01", "invisible character U+E0001" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void NamesThatCouldLeaveTheFolderOrFailAreRefusedWithAReason(string? name, string why)
    {
        var problem = LevelFileName.Problem(name, out var fileName);

        Assert.NotNull(problem);
        Assert.Contains(why, problem);
        // A refusal also clears the out value, so no part of a refused name reaches the caller.
        Assert.Equal("", fileName);
    }

    [Fact]
    public void HalfOfASurrogatePairIsRefusedRatherThanWrittenAsAReplacementCharacter()
    {
        // Built here: a lone surrogate does not survive the trip through a theory's data.
        var name = "half" + (char)0xD800;

        Assert.Contains("invisible character U+D800", LevelFileName.Problem(name, out var fileName));
        Assert.Equal("", fileName);
    }

    /// <summary>
    /// The ending is matched without regard to case and kept as typed. Another ending is not
    /// replaced: "draft.txt" becomes "draft.txt.json". A complete surrogate pair, as in the last
    /// row, is accepted.
    /// </summary>
    [Theory]
    [InlineData("a", "a.json")]
    [InlineData("level_023", "level_023.json")]
    [InlineData("level_023.json", "level_023.json")]
    [InlineData("Boss Level.JSON", "Boss Level.JSON")]
    [InlineData("v1.2", "v1.2.json")]
    [InlineData("draft.txt", "draft.txt.json")]
    [InlineData("Niveau été", "Niveau été.json")]
    [InlineData("关卡\U0001F600", "关卡\U0001F600.json")]
    public void APlainNameIsKeptWithJsonAddedWhenMissing(string name, string expected)
    {
        Assert.Null(LevelFileName.Problem(name, out var fileName));
        Assert.Equal(expected, fileName);
    }

    [Fact]
    public void ANameOfExactlyTheMaximumLengthIsAccepted()
    {
        // The limit counts the name as typed: with ".json" added, the result is five characters
        // longer than MaxLength and still accepted.
        var name = new string('b', LevelFileName.MaxLength);

        Assert.Null(LevelFileName.Problem(name, out var fileName));
        Assert.Equal(name + ".json", fileName);
    }
}
