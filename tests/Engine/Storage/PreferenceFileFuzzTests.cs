using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>Damaged preference files, drawn by FsCheck from valid ones, against <see cref="PreferenceFileProperties"/>.</summary>
public sealed class PreferenceFileFuzzTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void AMutatedFileIsReadOrMovedAsideWholeAndNeverLost() =>
        FileFuzzing.Check("preferences", PreferenceFileProperties.Seeds, c => PreferenceFileProperties.OpensOrSetsAside(c, _log));
}
