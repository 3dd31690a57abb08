/*
 * Checks that FilePreferenceStore survives saves that fail part way. The store runs on
 * FaultyFiles, which does real file work but throws at the step set in FailAt until that is reset.
 * Tests save a good value, switch a fault on, write again, then compare the running store's memory
 * with what a new store reads from the same path. The log is captured to check that a run of
 * failures is reported once and not for every write.
 */
using CorridorClash.Engine.Storage;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>A save that fails never stops the game, never breaks the file, and is retried.</summary>
public sealed class FilePreferenceStoreSaveFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly FaultyFiles _files = new();

    /// <summary>
    /// These are the steps of a save. Read is left out because it belongs to loading.
    /// </summary>
    public static TheoryData<FaultStep> FailingSteps => new()
    {
        FaultStep.CreateDirectory,
        FaultStep.WriteHalfThenFail,
        FaultStep.WriteWholeThenFail,
        FaultStep.Replace,
    };

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void FolderThatIsAFileKeepsTheGameRunningWithOneErrorLine()
    {
        var blocker = Path.Combine(_folder.Path, "blocker");
        File.WriteAllText(blocker, "not a folder");
        // The parent of the preferences path is a file, so the folder can neither exist nor be
        // created, and every save fails without an injected fault.
        var store = new FilePreferenceStore(Path.Combine(blocker, "preferences.json"));

        store.SetInt("CurrentLevel", 2);
        store.SetInt("CurrentLevel", 3);
        store.SetString("LastLoginDay", "2025_3_14");

        Assert.Equal(3, store.GetInt("CurrentLevel", 1));
        Assert.Equal("2025_3_14", store.GetString("LastLoginDay", ""));
        var error = Assert.Single(_log.Errors);
        Assert.StartsWith("progress cannot be saved: ", error);
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void FailedSaveLeavesTheOldFileWholeAndNoTempFile(FaultStep step)
    {
        var store = Open();
        store.SetInt("CurrentLevel", 4);
        _files.FailAt = step;

        store.SetInt("CurrentLevel", 5);

        Assert.Equal(5, store.GetInt("CurrentLevel", 1));
        // This store uses the ordinary file operations, so it shows what is really on disk: 4,
        // while the running store already answers 5.
        Assert.Equal(4, new FilePreferenceStore(_folder.PreferencesFile).GetInt("CurrentLevel", 1));
        Assert.Equal(["preferences.json"], _folder.Entries);
        Assert.StartsWith("progress cannot be saved: ", Assert.Single(_log.Errors));
    }

    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void RunKilledDuringASaveLeavesTheOldValue(FaultStep step)
    {
        var store = Open();
        store.SetInt("CurrentLevel", 4);
        _files.FailAt = step;
        // Not an I/O error, so the store does not clean up: what is on disk is what a kill at that step leaves.
        _files.Failure = () => new SimulatedKill();

        // The exception passes out of SetInt, whereas an I/O error would be caught and logged. A
        // leftover temporary file is allowed here, so the folder's entries are not checked.
        Assert.Throws<SimulatedKill>(() => store.SetInt("CurrentLevel", 5));

        Assert.Equal(4, new FilePreferenceStore(_folder.PreferencesFile).GetInt("CurrentLevel", 1));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void FullDiskIsRetriedOnLaterWritesWhichSaveEverythingWrittenMeanwhile()
    {
        var store = Open();
        store.SetInt("PlayerCoin", 10);
        _files.FailAt = FaultStep.WriteHalfThenFail;

        store.SetInt("PlayerCoin", 20);
        store.SetFloat("PlayerAdValue", 3f);
        _files.FailAt = FaultStep.None;
        // The value equals the one already in memory, yet the write must still save, because
        // earlier changes have not reached the disk. It also carries PlayerCoin = 20, whose own
        // save failed.
        store.SetFloat("PlayerAdValue", 3f);

        var reopened = new FilePreferenceStore(_folder.PreferencesFile);
        Assert.Equal(20, reopened.GetInt("PlayerCoin", 0));
        Assert.Equal(3f, reopened.GetFloat("PlayerAdValue", 0));
        var error = Assert.Single(_log.Errors);
        Assert.StartsWith("progress cannot be saved: No space left on device", error);
        Assert.Contains(_folder.PreferencesFile, error);
        Assert.Single(_log.Infos);
    }

    /// <summary>
    /// A successful save ends a run of failures. Writing 1 fails and is logged, 2 is saved, 3 fails
    /// and is logged again, and 4 fails silently, which makes two errors.
    /// </summary>
    [Fact]
    public void ANewRunOfFailuresIsReportedAgain()
    {
        var store = Open();
        _files.FailAt = FaultStep.Replace;
        store.SetInt("a", 1);
        _files.FailAt = FaultStep.None;
        store.SetInt("a", 2);
        _files.FailAt = FaultStep.Replace;

        store.SetInt("a", 3);
        store.SetInt("a", 4);

        Assert.Equal(2, _log.Errors.Count);
        Assert.Equal(4, store.GetInt("a", 0));
    }

    private FilePreferenceStore Open() => new(_folder.PreferencesFile, TimeProvider.System, _files);

    private sealed class SimulatedKill : Exception;
}
