/*
 * Checks how ServiceSettings turns a services.json into settings, and what it logs when a value, a
 * section or a whole file is unusable. Tests of single values call Parse on a text, while tests of
 * files call Load with the shipped folder first and the data folder second. The common rule is
 * that bad input leaves the earlier value in place and adds an error line that does not quote it.
 * The captured log and the temporary folder belong to one test case, so error counts start from
 * zero.
 */
using CorridorClash.Contracts.Analytics;
using CorridorClash.Services.Settings;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Settings;

public sealed class ServiceSettingsTests : IDisposable
{
    private readonly LogCapture _log = new();
    /// <summary>
    /// Serves as the data folder, and is empty until a test puts something into it.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The third column is raw JSON, so "\"250\"" is a text and 10001 a number. Some rows have the
    /// right characters but the wrong type, such as the 20 digits without quotes. The last row is
    /// one second over seven days: 7 x 86400 = 604800. File names with any folder part are refused.
    /// </summary>
    public static TheoryData<string, string, string> InvalidValues => new()
    {
        { "flurry", "apiKey", "\"lowercasekey00000000\"" },
        { "flurry", "apiKey", "\"SHORT0KEY\"" },
        { "flurry", "apiKey", "12345678901234567890" },
        // A line break after a key in the right form is not part of the form.
        { "flurry", "apiKey", "\"ABCDEFGHIJ0123456789\\n\"" },
        { "myTracker", "trackerId", "\"98765432109876543210\\n\"" },
        { "myTracker", "trackerId", "\"1234567890123456789X\"" },
        { "myTracker", "trackerId", "12345678901234567890" },
        { "firebase", "dependencyCheck", "\"Maybe\"" },
        { "firebase", "dependencyCheck", "3" },
        { "firebase", "dependencyCheckLatencyMs", "-1" },
        { "firebase", "dependencyCheckLatencyMs", "10001" },
        { "firebase", "dependencyCheckLatencyMs", "1.5" },
        { "firebase", "dependencyCheckLatencyMs", "\"250\"" },
        { "remoteConfig", "fetchFile", "\"../outside.json\"" },
        { "remoteConfig", "fetchFile", "\"/etc/remote.json\"" },
        { "remoteConfig", "fetchFile", "\"sub/remote.json\"" },
        { "remoteConfig", "fetchFile", "\"sub\\\\remote.json\"" },
        { "remoteConfig", "fetchFile", "\"..\"" },
        { "remoteConfig", "fetchFile", "\"\"" },
        { "remoteConfig", "fetchFile", "\" remote.json\"" },
        { "remoteConfig", "fetchFile", "true" },
        { "remoteConfig", "fetchLatencyMs", "null" },
        { "remoteConfig", "minimumFetchIntervalSeconds", "604801" },
    };

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void TheShippedFileHoldsPlaceholdersInTheRightFormsAndReadsWithoutErrors()
    {
        var settings = ServiceSettings.Load(AppContext.BaseDirectory, _folder.Path);

        // Also shows that a data folder without a settings file is no error.
        Assert.Empty(_log.Errors);
        Assert.Matches("^[A-Z0-9]{20}$", settings.FlurryApiKey);
        Assert.Matches("^[0-9]{20}$", settings.MyTrackerId);
        Assert.Equal(ServiceSettings.PlaceholderFlurryApiKey, settings.FlurryApiKey);
        Assert.Equal(ServiceSettings.PlaceholderMyTrackerId, settings.MyTrackerId);
        Assert.Equal(DependencyStatus.Available, settings.DependencyCheck);
        Assert.Equal("remote-config.json", settings.RemoteConfigFetchFile);
    }

    [Fact]
    public void ValidValuesAreTaken()
    {
        // The numbers are at their limits: 0 for one latency and the interval, 10000 for the other
        // latency. 10001 is in InvalidValues.
        var settings = ServiceSettings.Parse("""
            {
              "flurry": { "apiKey": "ABCDEFGHIJ0123456789" },
              "myTracker": { "trackerId": "98765432109876543210" },
              "firebase": { "dependencyCheck": "UnavailableMissing", "dependencyCheckLatencyMs": 0 },
              "remoteConfig": { "fetchFile": "server.json", "fetchLatencyMs": 10000, "minimumFetchIntervalSeconds": 0 }
            }
            """);

        Assert.Empty(_log.Errors);
        Assert.Equal("ABCDEFGHIJ0123456789", settings.FlurryApiKey);
        Assert.Equal("98765432109876543210", settings.MyTrackerId);
        Assert.Equal(DependencyStatus.UnavailableMissing, settings.DependencyCheck);
        // Zero is a real value here and must not be taken for a missing one.
        Assert.Equal(0, settings.DependencyCheckLatencyMs);
        Assert.Equal("server.json", settings.RemoteConfigFetchFile);
        Assert.Equal(10000, settings.RemoteConfigFetchLatencyMs);
        Assert.Equal(0, settings.RemoteConfigMinimumFetchIntervalSeconds);
    }

    [Theory]
    [MemberData(nameof(InvalidValues))]
    public void AnInvalidValueKeepsTheDefaultWithOneErrorLineThatDoesNotQuoteIt(string section, string name, string json)
    {
        var defaults = new ServiceSettings();

        // Builds a text with just this one setting, so exactly one error line is expected and it
        // must name the section and the setting.
        var settings = ServiceSettings.Parse($$"""{ "{{section}}": { "{{name}}": {{json}} } }""");

        var error = Assert.Single(_log.Errors);
        Assert.Contains($"'{section}.{name}'", error);
        var raw = json.Trim('"');
        // Very short values such as 3 or -1 could turn up in the message by chance, so only longer
        // ones are searched for.
        if (raw.Length > 2)
        {
            Assert.DoesNotContain(raw, error);
        }

        // All the settings are compared, which shows that the refused value changed nothing else.
        Assert.Equal(Describe(defaults), Describe(settings));
    }

    [Fact]
    public void UnknownSectionsAndSettingsAreIgnoredWithOneErrorLineEachAndTheRestIsTaken()
    {
        // Three independent mistakes in one text: an unknown section, a setting whose name differs
        // only in case, and a number where an object belongs.
        var settings = ServiceSettings.Parse("""
            {
              "ads": { "appKey": "x" },
              "flurry": { "apiKey": "ABCDEFGHIJ0123456789", "apikey": "ZZZZZZZZZZ0123456789" },
              "remoteConfig": 5
            }
            """);

        Assert.Equal(3, _log.Errors.Count);
        Assert.Contains(_log.Errors, e => e.Contains("unknown section 'ads'"));
        Assert.Contains(_log.Errors, e => e.Contains("unknown setting 'flurry.apikey'"));
        Assert.Contains(_log.Errors, e => e.Contains("section 'remoteConfig' must be an object"));
        // The correctly spelled key is kept although "apikey" comes after it, so names are matched
        // by case and the later one does not overwrite it.
        Assert.Equal("ABCDEFGHIJ0123456789", settings.FlurryApiKey);
        Assert.DoesNotContain(_log.Errors, e => e.Contains("ZZZZZZZZZZ0123456789"));
    }

    [Fact]
    public void TextThatIsNotJsonIsIgnoredWithOneErrorLineThatQuotesNothing()
    {
        // The key itself is well formed and comes before the mistake, yet it is not taken: a text
        // that is not JSON is dropped as a whole. The error gives the position but none of the
        // content.
        var settings = ServiceSettings.Parse("""{ "flurry": { "apiKey": "SECRETSECRET00000000" oops } }""");

        var error = Assert.Single(_log.Errors);
        Assert.Contains("line 1", error);
        Assert.DoesNotContain("SECRET", error);
        Assert.DoesNotContain("oops", error);
        Assert.Equal(ServiceSettings.PlaceholderFlurryApiKey, settings.FlurryApiKey);
    }

    [Fact]
    public void TheDataFolderFileOverridesTheShippedOneValueByValue()
    {
        // Two separate folders, so that the shipped file and the data file can disagree.
        var shipped = Directory.CreateDirectory(Path.Combine(_folder.Path, "app")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(_folder.Path, "data")).FullName;
        File.WriteAllText(Path.Combine(shipped, "services.json"),
            """{ "flurry": { "apiKey": "SHIPPED0000000000000" }, "remoteConfig": { "fetchLatencyMs": 20 } }""");
        File.WriteAllText(Path.Combine(data, "services.json"),
            """{ "flurry": { "apiKey": "bad" }, "remoteConfig": { "fetchLatencyMs": 0 } }""");

        var settings = ServiceSettings.Load(shipped, data);

        // The bad key in the data folder falls back to the shipped key, not to the built-in
        // placeholder.
        Assert.Equal("SHIPPED0000000000000", settings.FlurryApiKey);
        // The valid 0 from the same file still replaces the shipped 20, so one refused value does
        // not discard the rest of its file.
        Assert.Equal(0, settings.RemoteConfigFetchLatencyMs);
        var error = Assert.Single(_log.Errors);
        // The error has to say which of the two files is at fault, as both have the same name.
        Assert.Contains("in the data folder", error);
    }

    [Fact]
    public void AMissingShippedFileGivesThePlaceholdersWithOneErrorLine()
    {
        // Neither folder holds a settings file. Only the missing shipped one is worth an error
        // line, hence exactly one.
        var settings = ServiceSettings.Load(Path.Combine(_folder.Path, "nowhere"), _folder.Path);

        Assert.Single(_log.Errors);
        Assert.Equal(ServiceSettings.PlaceholderFlurryApiKey, settings.FlurryApiKey);
    }

    [Fact]
    public void ALinkToADeviceThatNeverEndsIsIgnoredInsteadOfReadForever()
    {
        // Reading /dev/zero never reaches an end, so the link has to be noticed before any content
        // is read. If it were followed, this test would hang or run out of memory.
        File.CreateSymbolicLink(Path.Combine(_folder.Path, "services.json"), "/dev/zero");

        var settings = ServiceSettings.Load(AppContext.BaseDirectory, _folder.Path);

        Assert.Contains("is a link, not a regular file", Assert.Single(_log.Errors));
        // The shipped values stay in force when the file in the data folder is passed over.
        Assert.Equal(ServiceSettings.PlaceholderFlurryApiKey, settings.FlurryApiKey);
    }

    [Fact]
    public void AnOversizedFileIsIgnored()
    {
        // Spaces before an object are valid JSON, so the size is the only reason to refuse this
        // file.
        File.WriteAllText(Path.Combine(_folder.Path, "services.json"), new string(' ', 70_000) + "{}");

        ServiceSettings.Load(AppContext.BaseDirectory, _folder.Path);

        Assert.Contains("larger than", Assert.Single(_log.Errors));
    }

    [Fact]
    public void TheTextFormHidesTheKeys()
    {
        var settings = ServiceSettings.Parse("""{ "flurry": { "apiKey": "ABCDEFGHIJ0123456789" } }""");

        Assert.DoesNotContain("ABCDEFGHIJ0123456789", settings.ToString());
        // The tracker id was not set in the text, so this covers the default value as well as the
        // key given above.
        Assert.DoesNotContain(settings.MyTrackerId, settings.ToString());
    }

    /// <summary>
    /// Reads each value directly, because ToString hides the key and the tracker id and could not
    /// show a change in them. A new setting must be added here for the invalid value test to cover
    /// it.
    /// </summary>
    private static string Describe(ServiceSettings s) =>
        string.Join("|", s.FlurryApiKey, s.MyTrackerId, s.DependencyCheck, s.DependencyCheckLatencyMs,
            s.RemoteConfigFetchFile, s.RemoteConfigFetchLatencyMs, s.RemoteConfigMinimumFetchIntervalSeconds);
}
