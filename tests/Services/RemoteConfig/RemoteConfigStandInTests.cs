using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Platform;
using CorridorClash.Services.RemoteConfig;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.RemoteConfig;

public sealed class RemoteConfigStandInTests : IDisposable
{
    private static readonly Dictionary<string, object> Defaults = new()
    {
        ["cfg_ads_pop_enable"] = 1,
        ["cfg_ads_pop_intervalTime"] = 30,
    };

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
    public async Task WithoutTheServerFileTheFetchFailsAndTheDefaultsStay()
    {
        var service = Create();
        await service.SetDefaultsAsync(Defaults);

        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
        Assert.Equal("30", Value(service, "cfg_ads_pop_intervalTime"));
        Assert.Null(Value(service, "ads_1stPop_lv"));
        Assert.False(File.Exists(ActivatedFile));
    }

    [Fact]
    public async Task FetchedValuesApplyOnlyOnceActivatedAndThenOverTheDefaults()
    {
        File.WriteAllText(ServerFile, """{ "cfg_ads_pop_intervalTime": 45, "ads_1stPop_lv": "3" }""");
        var service = Create();
        await service.SetDefaultsAsync(Defaults);

        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(RemoteFetchStatus.Success, service.LastFetchStatus);
        Assert.Equal("30", Value(service, "cfg_ads_pop_intervalTime"));

        Assert.True(await service.FetchAndActivateAsync());

        Assert.Equal("45", Value(service, "cfg_ads_pop_intervalTime"));
        Assert.Equal("3", Value(service, "ads_1stPop_lv"));
        Assert.Equal("1", Value(service, "cfg_ads_pop_enable"));
        Assert.False(await service.FetchAndActivateAsync());
    }

    [Fact]
    public async Task ValuesKeepTheTextTheServerWroteSoTheGameCanRefuseThem()
    {
        File.WriteAllText(ServerFile, """
            { "a": 1.5, "b": 3000000000, "c": true, "d": "12", "e": 99999999999999999999, "f": -4 }
            """);
        var service = Create();

        await service.FetchAsync(TimeSpan.Zero);
        service.Activate();

        Assert.Equal(["1.5", "3000000000", "true", "12", "99999999999999999999", "-4"],
            new[] { "a", "b", "c", "d", "e", "f" }.Select(k => Value(service, k)));
    }

    [Fact]
    public async Task ActivatedValuesAreSavedAtomicallyAndAreWhatTheNextRunStartsWith()
    {
        File.WriteAllText(ServerFile, """{ "cfg_ads_pop_intervalTime": 60 }""");
        var first = Create();
        await first.FetchAsync(TimeSpan.Zero);
        first.Activate();

        Assert.True(File.Exists(ActivatedFile));
        Assert.False(File.Exists(ActivatedFile + ".tmp"));
        File.Delete(ServerFile);

        var next = Create();
        await next.SetDefaultsAsync(Defaults);
        Assert.Equal("60", Value(next, "cfg_ads_pop_intervalTime"));
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => next.FetchAsync(TimeSpan.Zero));
        Assert.Equal("60", Value(next, "cfg_ads_pop_intervalTime"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public async Task AFetchYoungerThanTheCacheExpiryIsNotRepeated()
    {
        File.WriteAllText(ServerFile, """{ "k": 1 }""");
        var service = Create();
        await service.FetchAsync(TimeSpan.Zero);
        File.WriteAllText(ServerFile, """{ "k": 2 }""");

        _clock.Advance(TimeSpan.FromMinutes(59));
        await service.FetchAsync(TimeSpan.FromHours(1));
        service.Activate();
        Assert.Equal("1", Value(service, "k"));

        _clock.Advance(TimeSpan.FromMinutes(1));
        await service.FetchAsync(TimeSpan.FromHours(1));
        service.Activate();
        Assert.Equal("2", Value(service, "k"));
    }

    [Fact]
    public async Task ACacheExpiryOfZeroAlwaysReadsTheServerAgain()
    {
        File.WriteAllText(ServerFile, """{ "k": 1 }""");
        var service = Create();
        await service.FetchAsync(TimeSpan.Zero);
        File.WriteAllText(ServerFile, """{ "k": 2 }""");

        await service.FetchAsync(TimeSpan.Zero);
        service.Activate();

        Assert.Equal("2", Value(service, "k"));
    }

    [Fact]
    public async Task AFetchEndsOnlyAfterItsLatency()
    {
        File.WriteAllText(ServerFile, """{ "k": 1 }""");
        var entered = new TaskCompletionSource<TimeSpan>(TaskCreationOptions.RunContinuationsAsynchronously);
        var latency = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var service = new RemoteConfigStandIn(Options(TimeSpan.FromMilliseconds(300)), _clock, wait =>
        {
            entered.SetResult(wait);
            return latency.Task;
        });

        var fetch = service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(TimeSpan.FromMilliseconds(300), await entered.Task);
        Assert.False(fetch.IsCompleted);
        Assert.Equal(RemoteFetchStatus.Pending, service.LastFetchStatus);

        latency.SetResult();
        await fetch;
        Assert.Equal(RemoteFetchStatus.Success, service.LastFetchStatus);
    }

    [Fact]
    public async Task EntriesThatAreNotValuesAreSkippedWithAnErrorLineEach()
    {
        File.WriteAllText(ServerFile, """{ "good": 5, "list": [1], "obj": {}, "none": null }""");
        var service = Create();

        await service.FetchAsync(TimeSpan.Zero);
        service.Activate();

        Assert.Equal("5", Value(service, "good"));
        Assert.Null(Value(service, "list"));
        Assert.Equal(3, _log.Errors.Count);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public async Task AServerFileThatIsNotAnObjectFailsTheFetch(string text)
    {
        File.WriteAllText(ServerFile, text);
        var service = Create();

        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
    }

    [Fact]
    public async Task AServerFileThatIsALinkToADeviceFailsTheFetchWithoutReadingIt()
    {
        File.CreateSymbolicLink(ServerFile, "/dev/zero");
        var service = Create();
        await service.SetDefaultsAsync(Defaults);

        var failure = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Contains("is a link, not a regular file", failure.Message);
        Assert.Equal("30", Value(service, "cfg_ads_pop_intervalTime"));
    }

    [Fact]
    public async Task ASaveNeverWritesThroughALinkLeftAtTheOldTempName()
    {
        var victim = Path.Combine(_folder.Path, "victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(ActivatedFile + ".tmp", victim);
        File.WriteAllText(ServerFile, "{ \"cfg_ads_pop_intervalTime\": 45 }");
        var service = Create();
        await service.SetDefaultsAsync(Defaults);

        await service.FetchAsync(TimeSpan.Zero);
        service.Activate();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Contains("45", File.ReadAllText(ActivatedFile));
        Assert.Equal("45", Value(Create(), "cfg_ads_pop_intervalTime"));
    }

    [Fact]
    public void AnUnreadableActivatedFileStartsEmptyWithOneErrorLine()
    {
        File.WriteAllText(ActivatedFile, "{ \"format\": 7 }");

        var service = Create();

        Assert.Null(Value(service, "cfg_ads_pop_intervalTime"));
        Assert.Single(_log.Errors);
    }

    /// <summary>An activated-values file, the value it still gives for "a", and the error lines it costs.</summary>
    public static TheoryData<byte[], string?, string[]> DamagedActivatedFiles => new()
    {
        {
            Text("""{ "format": 1, "values": { "a": "5", "b": 5, "c": true, "d": null, "e": [ 1 ], "f": {} } }"""), "5",
            ["'b' in remote-config-active.json holds number", "'c' in remote-config-active.json holds true", "'d' in remote-config-active.json holds null",
             "'e' in remote-config-active.json holds array", "'f' in remote-config-active.json holds object"]
        },
        { Text("""{ "format": 1, "values": { "a": "5" """), null, ["cannot be read (JsonReaderException)"] },
        { Text("""{ "format": "1", "values": { "a": "5" } }"""), null, ["is not in the expected layout"] },
        { Text("""{ "format": 1, "values": [ "5" ] }"""), null, ["is not in the expected layout"] },
        { Text("""[ { "a": "5" } ]"""), null, ["is not in the expected layout"] },
        { [0x00, 0xFF, 0xFE, 0x7B, 0x13], null, ["cannot be read"] },
        { [.. Text("{ \"format\": 1, \"values\": { \"a\": \"5\", \""), 0xC3, 0x28, .. Text("\": \"1\" } }")], null, ["cannot be read"] },
        { Text("""{ "format": 1, "values": { "a": "5" } }""".PadRight(ActivatedValuesFile.MaxFileBytes + 1)), null, ["is too large"] },
    };

    [Theory]
    [MemberData(nameof(DamagedActivatedFiles))]
    public void ADamagedActivatedFileKeepsWhatIsSoundAndNamesEveryEntryItSkips(byte[] content, string? kept, string[] errors)
    {
        File.WriteAllBytes(ActivatedFile, content);

        var service = Create();

        Assert.Equal(kept, Value(service, "a"));
        Assert.Equal(errors.Length, _log.Errors.Count);
        Assert.All(errors.Zip(_log.Errors), pair => Assert.Contains(pair.First, pair.Second));
        Assert.All(_log.Errors, e => Assert.Contains("remote-config-active.json", e));
    }

    [Theory]
    [InlineData("../remote.json")]
    [InlineData("sub/remote.json")]
    [InlineData("/tmp/remote.json")]
    public void AFetchFileThatIsAPathIsRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => new RemoteConfigStandIn(
            new RemoteConfigOptions(_folder.Path, name, TimeSpan.Zero, TimeSpan.Zero), _clock));
    }

    private RemoteConfigStandIn Create() => new(Options(TimeSpan.Zero), _clock, static _ => Task.CompletedTask);

    private RemoteConfigOptions Options(TimeSpan latency) =>
        new(_folder.Path, "remote-config.json", latency, TimeSpan.FromHours(12));

    private static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    private static string? Value(RemoteConfigStandIn service, string key) =>
        service.TryGetValue(key, out var value) ? value : null;
}
