using System.Text;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Platform;
using CorridorClash.Services.RemoteConfig;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.RemoteConfig;

/// <summary>The bytes of the server file and of the activated values: what is accepted is saved so it is read back.</summary>
public sealed class RemoteConfigFileTests : IDisposable
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly LogCapture _log = new();
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 7, 9, 5, 0, DateTimeKind.Local));

    private string ServerFile => Path.Combine(_folder.Path, "remote-config.json");

    private string ActivatedFile => Path.Combine(_folder.Path, "remote-config-active.json");

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
    }

    [Fact]
    public async Task ServerAndActivatedFilesWithAByteOrderMarkAreRead()
    {
        File.WriteAllBytes(ServerFile, [.. ByteOrderMark, .. """{ "k": 45 }"""u8]);
        File.WriteAllBytes(ActivatedFile, [.. ByteOrderMark, .. """{ "format": 1, "values": { "a": "5" } }"""u8]);
        var service = Create();

        Assert.Equal("5", Value(service, "a"));
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(RemoteFetchStatus.Success, service.LastFetchStatus);
        service.Activate();
        Assert.Equal("45", Value(service, "k"));
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("""{ "k": "\ud800" }""")]
    [InlineData("""{ "\udfff": 1 }""")]
    public async Task AServerFileWithATextThatCannotBeDecodedFailsTheFetchWithAnErrorLine(string json)
    {
        File.WriteAllText(ServerFile, json);
        var service = Create();

        var failure = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Contains("remote-config.json holds a text that is not valid Unicode (line 1", failure.Message);
        Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
        Assert.Contains("fetch failed", Assert.Single(_log.Errors));
    }

    [Fact]
    public async Task AMissingServerFileIsTheUsualCaseAndOnlyANormalLine()
    {
        var service = Create();

        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Contains("remote configuration: fetch failed: the server file remote-config.json is missing", _log.Infos);
        Assert.Empty(_log.Errors);
    }

    /// <summary>Server files at and near the fetch's limits, each escaping differently when written back.</summary>
    public static TheoryData<string, byte[]> LargeServerFiles => new()
    {
        { "100 KB of '<'", Entries(25, i => Quoted(new string('<', 4000))) },
        { "numbers and true/false up to the limit", UpToTheLimit(i => i % 2 == 0 ? "1" : "true", keyLength: 240) },
        { "characters outside the basic plane", Entries(31, i => Quoted(string.Concat(Enumerable.Repeat("\U0001F600", 2048)))) },
        { "delete, private use and line separators", Entries(25, i => Quoted(string.Concat(Enumerable.Repeat("\u007f\ue000\u2028\uffff", 1000)))) },
        { "escapes that must stay escapes", Entries(35, i => Quoted(string.Concat(Enumerable.Repeat("\\u0001\\\"\\\\\\n", 600)))) },
    };

    [Theory]
    [MemberData(nameof(LargeServerFiles))]
    public async Task EverythingAFetchAcceptsIsSavedInAFileTheNextStartReadsBack(string what, byte[] server)
    {
        Assert.InRange(server.Length, 1, RemoteConfigFetchFile.MaxFileBytes);
        File.WriteAllBytes(ServerFile, server);
        var first = Create();
        await first.FetchAsync(TimeSpan.Zero);
        Assert.True(first.Activate(), what);

        var next = Create();

        Assert.Empty(_log.Errors);
        Assert.InRange(new FileInfo(ActivatedFile).Length, 1, ActivatedValuesFile.MaxFileBytes);
        var fetched = RemoteConfigFetchFile.Read(ServerFile);
        Assert.NotEmpty(fetched);
        Assert.All(fetched, pair => Assert.Equal(pair.Value, Value(next, pair.Key)));
    }

    private static string Quoted(string json) => "\"" + json + "\"";

    private static byte[] Entries(int count, Func<int, string> value) =>
        Encoding.UTF8.GetBytes("{" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"k{i}\":{value(i)}")) + "}");

    // As many entries as the fetch takes, compact, with keys as long as fits under the file limit.
    private static byte[] UpToTheLimit(Func<int, string> value, int keyLength)
    {
        var entries = Enumerable.Range(0, RemoteConfigFetchFile.MaxEntries)
            .Select(i => $"\"{i.ToString("D6")}{new string('k', keyLength - 6)}\":{value(i)}");
        return Encoding.UTF8.GetBytes("{" + string.Join(",", entries) + "}");
    }

    private RemoteConfigStandIn Create() =>
        new(new RemoteConfigOptions(_folder.Path, "remote-config.json", TimeSpan.Zero, TimeSpan.FromHours(12)), _clock,
            static _ => Task.CompletedTask);

    private static string? Value(RemoteConfigStandIn service, string key) =>
        service.TryGetValue(key, out var value) ? value : null;
}
