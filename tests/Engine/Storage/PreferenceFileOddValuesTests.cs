using System.Globalization;
using CorridorClash.Engine.Storage;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>
/// Preference files that are well formed but hold odd values: each reads as the file says or as the key's
/// default with one error line naming the key, and reading never rewrites the file.
/// </summary>
public sealed class PreferenceFileOddValuesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>The stored entry, how it is read, what the read gives, and whether that takes an error line.</summary>
    public static TheoryData<string, string, string, bool> Cases => new()
    {
        { """{ "type": "int", "value": 0 }""", "int", "0", false },
        { """{ "type": "int", "value": -5 }""", "int", "-5", false },
        { """{ "type": "int", "value": 2147483647 }""", "int", "2147483647", false },
        { """{ "type": "float", "value": 2.5 }""", "int", "1", true },
        { """{ "type": "float", "value": 3 }""", "int", "1", true },
        { """{ "type": "string", "value": "3" }""", "int", "1", true },
        { """{ "type": "int", "value": 3 }""", "float", "0", true },
        { """{ "type": "int", "value": 3 }""", "string", "0-0-0", true },
        { """{ "type": "float", "value": "NaN" }""", "float", "NaN", false },
        { """{ "type": "float", "value": 3.4028235E+38 }""", "float", "3.4028235E+38", false },
        { """{ "type": "string", "value": "\u0000\uFFFD" }""", "string", "\u0000\uFFFD", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnOddValueReadsAsStoredOrAsTheDefaultWithOneLineAndTheFileStaysAsItIs(
        string entry, string readAs, string expected, bool reported)
    {
        var file = $$"""{ "format": 1, "values": { "Key": {{entry}} } }""";
        File.WriteAllText(_folder.PreferencesFile, file);
        var store = new FilePreferenceStore(_folder.PreferencesFile, FixedTime.PiDay);

        // Read twice: a getter called every frame must report once, not every time.
        var read = Read(store, readAs);
        Assert.Equal(read, Read(store, readAs));

        Assert.Equal(expected, read);
        if (reported)
        {
            Assert.Contains("preference 'Key' holds", Assert.Single(_log.Errors));
        }
        else
        {
            Assert.Empty(_log.Errors);
        }

        Assert.Equal(file, File.ReadAllText(_folder.PreferencesFile));
        Assert.Equal(["preferences.json"], _folder.Entries);
    }

    private static string Read(FilePreferenceStore store, string type) => type switch
    {
        "int" => store.GetInt("Key", 1).ToString(CultureInfo.InvariantCulture),
        "float" => store.GetFloat("Key", 0).ToString("R", CultureInfo.InvariantCulture),
        _ => store.GetString("Key", "0-0-0"),
    };
}
