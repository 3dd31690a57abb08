using CorridorClash.Services.Settings;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Services.Settings;

/// <summary>
/// What must hold for any services.json in the data folder, sound or damaged, shared by the fuzzer and the
/// regression fixtures: loading never throws or hangs, every error line names the file and never quotes a key,
/// and every setting ends within its bounds.
/// </summary>
internal static class ServiceSettingsProperties
{
    public static void LoadsWithinBounds(byte[] content, LogCapture log)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, ServiceSettings.FileName), content);
        var errorsBefore = log.Errors.Count;
        ServiceSettings? settings = null;

        Assert.Null(FileFuzzing.RunBounded(
            () => settings = ServiceSettings.Load(AppContext.BaseDirectory, folder.Path), "loading the settings"));

        var errors = log.Errors.Skip(errorsBefore).ToList();
        Assert.All(errors, e => Assert.Contains("services.json in the data folder", e));
        Assert.All(errors, e => Assert.DoesNotContain(SeedFiles.SettingsKey, e));
        Assert.Matches("^[A-Z0-9]{20}$", settings!.FlurryApiKey);
        Assert.Matches("^[0-9]{20}$", settings.MyTrackerId);
        Assert.InRange(settings.DependencyCheckLatencyMs, 0, 10_000);
        Assert.InRange(settings.RemoteConfigFetchLatencyMs, 0, 10_000);
        Assert.InRange(settings.RemoteConfigMinimumFetchIntervalSeconds, 0, 7 * 86_400);
        Assert.True(PlainFileName.IsValid(settings.RemoteConfigFetchFile));
    }
}
