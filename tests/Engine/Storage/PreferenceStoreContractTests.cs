/*
 * Holds an in-memory store and a file-backed one to the same rules, so that either can be used
 * where an IPreferenceStore is expected. Each theory takes a kind from Stores, Open turns it into
 * a new, empty store, and the test judges it by what its getters return and by the error lines in
 * _log. The capture begins with the test instance, before the store opens, so an error logged
 * while opening counts as well.
 */
using CorridorClash.Engine.Storage;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>The read and write rules both stores share.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void AbsentKeysReadTheirDefaults(string kind)
    {
        var store = Open(kind);

        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(-2.5f, store.GetFloat("missing", -2.5f));
        Assert.Equal("fallback", store.GetString("missing", "fallback"));
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void WrittenValuesReadBackWithTheirType(string kind)
    {
        var store = Open(kind);

        store.SetInt("i", -42);
        store.SetFloat("f", 0.1f);
        store.SetString("s", "héllo \"quoted\"\n");

        Assert.Equal(-42, store.GetInt("i", 0));
        Assert.Equal(0.1f, store.GetFloat("f", 0));
        Assert.Equal("héllo \"quoted\"\n", store.GetString("s", ""));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeyOfAnotherTypeReadsTheDefaultAndLogsOnce(string kind)
    {
        var store = Open(kind);
        store.SetString("CurrentLevel", "three");

        Assert.Equal(1, store.GetInt("CurrentLevel", 1));
        Assert.Equal(1, store.GetInt("CurrentLevel", 1));
        Assert.Equal(0f, store.GetFloat("CurrentLevel", 0f));

        // Three mismatched reads, two as int and one as float, leave one line: reporting goes by
        // key, not by read or by the type asked for.
        var error = Assert.Single(_log.Errors);
        Assert.Contains("'CurrentLevel'", error);
        Assert.Equal("three", store.GetString("CurrentLevel", ""));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void WritingAnotherTypeReplacesTheValue(string kind)
    {
        var store = Open(kind);
        store.SetInt("k", 5);

        store.SetFloat("k", 5.5f);

        Assert.Equal(5.5f, store.GetFloat("k", 0));
        // Neither the old 5 nor 5.5 cut down to 5 may come back, only the default.
        Assert.Equal(-1, store.GetInt("k", -1));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void MismatchIsReportedAgainAfterTheKeyIsRewritten(string kind)
    {
        var store = Open(kind);
        store.SetInt("k", 1);
        store.GetString("k", "");
        // Writing the key makes its mismatch reportable again, even though the stored type is
        // still int.
        store.SetInt("k", 2);

        store.GetString("k", "");

        Assert.Equal(2, _log.Errors.Count);
    }

    private IPreferenceStore Open(string kind) => kind switch
    {
        "memory" => new MemoryPreferenceStore(),
        _ => new FilePreferenceStore(_folder.PreferencesFile),
    };
}
