using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Platform;
using CorridorClash.Services.RemoteConfig;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Services.RemoteConfig;

/// <summary>
/// Damaged server and activated-values files, drawn by FsCheck from valid ones: a fetch either succeeds or fails
/// with <see cref="RemoteConfigFetchException"/>, and a damaged activated file never stops the service from
/// starting; every error line names the file. Never another exception, never a hang.
/// </summary>
public sealed class RemoteConfigFileFuzzTests : IDisposable
{
    private static readonly string[] ServerSeeds =
    [
        """{ "cfg_ads_banner_enable": 1, "cfg_ads_pop_enable": "0", "cfg_ads_pop_intervalTime": 45, "ads_1stPop_lv": 3 }""",
        """{ "cfg_ads_rewarded_enable": true, "cfg_ads_rewarded_reducedTime": 2.5, "RemoteConfigExample": "x" }""",
    ];

    private static readonly string[] ActivatedSeeds =
    [
        """{ "format": 1, "values": { "cfg_ads_pop_intervalTime": "45", "ads_1stPop_lv": "3" } }""",
        """{ "format": 1, "values": {} }""",
    ];

    private readonly LogCapture _log = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 7, 9, 5, 0, DateTimeKind.Local));

    public void Dispose() => _log.Dispose();

    [Fact]
    public void AMutatedServerFileIsFetchedOrFailsTheFetch() =>
        FileFuzzing.Check("remote-server", ServerSeeds, content =>
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(Path.Combine(folder.Path, "remote-config.json"), content);
            var service = Create(folder);
            var errorsBefore = _log.Errors.Count;

            var thrown = FileFuzzing.RunBounded(() => service.FetchAsync(TimeSpan.Zero).GetAwaiter().GetResult(), "fetching");

            if (thrown is null)
            {
                Assert.Equal(RemoteFetchStatus.Success, service.LastFetchStatus);
                Assert.All(_log.Errors.Skip(errorsBefore), e => Assert.Contains("remote-config.json", e));
            }
            else
            {
                Assert.Contains("remote-config.json", Assert.IsType<RemoteConfigFetchException>(thrown).Message);
                Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
            }
        });

    [Fact]
    public void AMutatedActivatedFileNeverStopsTheServiceFromStarting() =>
        FileFuzzing.Check("remote-activated", ActivatedSeeds, content =>
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(Path.Combine(folder.Path, "remote-config-active.json"), content);
            var errorsBefore = _log.Errors.Count;
            RemoteConfigStandIn? service = null;

            Assert.Null(FileFuzzing.RunBounded(() => service = Create(folder), "starting the service"));

            Assert.Null(FileFuzzing.RunBounded(() => service!.TryGetValue("cfg_ads_pop_intervalTime", out _), "reading a value"));
            Assert.All(_log.Errors.Skip(errorsBefore), e => Assert.Contains("remote-config-active.json", e));
        });

    private RemoteConfigStandIn Create(TempFolder folder) =>
        new(new RemoteConfigOptions(folder.Path, "remote-config.json", TimeSpan.Zero, TimeSpan.FromHours(12)), _clock,
            static _ => Task.CompletedTask);
}
