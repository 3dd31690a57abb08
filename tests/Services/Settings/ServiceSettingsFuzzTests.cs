using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Services.Settings;

/// <summary>Damaged settings files, drawn by FsCheck from valid ones, against <see cref="ServiceSettingsProperties"/>.</summary>
public sealed class ServiceSettingsFuzzTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void AMutatedSettingsFileLoadsWithinBoundsAndNeverLeaksAKey() =>
        FileFuzzing.Check("service-settings", SeedFiles.ServiceSettings,
            c => ServiceSettingsProperties.LoadsWithinBounds(c, _log));
}
