/*
 * Puts a services.json into a temporary folder, loads it with ServiceSettings.Load and compares
 * the key and the logged errors. An accepted file yields its own key and no error; a refused one
 * yields the placeholder key and exactly one error line. xUnit builds a new instance for each
 * case, so every load starts with an empty folder and log.
 */
using CorridorClash.Services.Settings;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Settings;

/// <summary>How the bytes of a settings file are taken: a byte order mark is forgiven, undecodable text is not.</summary>
public sealed class ServiceSettingsTextTests : IDisposable
{
    private const string ValidKey = "ABCDEFGHIJ0123456789";

    private readonly LogCapture _log = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void AFileWithAByteOrderMarkIsRead()
    {
        // The mark is put in front by hand, because File.WriteAllText writes UTF-8 without one by
        // default.
        File.WriteAllBytes(Path.Combine(_folder.Path, "services.json"),
            [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes($$"""{ "flurry": { "apiKey": "{{ValidKey}}" } }""")]);

        var settings = ServiceSettings.Load(AppContext.BaseDirectory, _folder.Path);

        Assert.Empty(_log.Errors);
        Assert.Equal(ValidKey, settings.FlurryApiKey);
    }

    [Theory]
    [InlineData("""{ "flurry": { "apiKey": "\ud800" } }""", 1)]
    [InlineData("""{ "flurry": { "api\udc00Key": "ABCDEFGHIJ0123456789" } }""", 1)]
    [InlineData("""{ "flu\ud800rry": { "apiKey": "ABCDEFGHIJ0123456789" } }""", 1)]
    [InlineData("{\n  \"flurry\": { \"apiKey\": \"ABCDEFGHIJ0123456789\" },\n  \"x\": [\"\\uDBFF\\u0041\"]\n}", 3)]
    public void AFileWithATextThatCannotBeDecodedIsIgnoredWithOneErrorLineNamingItsPlace(string json, int line)
    {
        File.WriteAllText(Path.Combine(_folder.Path, "services.json"), json);

        var settings = ServiceSettings.Load(AppContext.BaseDirectory, _folder.Path);

        var error = Assert.Single(_log.Errors);
        Assert.Contains($"services.json in the data folder holds a text that is not valid Unicode (line {line},", error);
        Assert.Equal(ServiceSettings.PlaceholderFlurryApiKey, settings.FlurryApiKey);
    }

    [Fact]
    public void BytesThatAreNotUtf8AreRefusedTheSameWay()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is no continuation byte, so the bytes
        // themselves are malformed.
        File.WriteAllBytes(Path.Combine(_folder.Path, "services.json"),
            [.. """{ "flurry": { "apiKey": "ABCDEFGHIJ012345678"""u8, 0xC3, 0x28, .. "\" } }"u8]);

        var settings = ServiceSettings.Load(AppContext.BaseDirectory, _folder.Path);

        Assert.Contains("holds a text that is not valid Unicode", Assert.Single(_log.Errors));
        Assert.Equal(ServiceSettings.PlaceholderFlurryApiKey, settings.FlurryApiKey);
    }
}
