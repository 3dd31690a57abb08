/*
 * Exercises what FilePreferenceStore does when it opens a path holding something it cannot use,
 * with real files in a temporary folder. The tests plant content, open a store through Open, then
 * compare three things: the values it returns, the entries left in the folder and the captured log
 * lines. Damaged content is renamed aside and saving goes on. Something that is not a regular
 * file, or a file that cannot be opened, is left in place and the run keeps its values in memory.
 * A leftover temporary file is no obstacle to loading or saving.
 */
using System.Text;
using CorridorClash.Engine.Storage;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>A damaged preference file is kept aside, the game starts from defaults, and says so once.</summary>
public sealed class FilePreferenceStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// The time stamp comes from the fixed clock that Open passes in, which makes the name
    /// predictable.
    /// </summary>
    private const string AsideName = "preferences.json.corrupt-20250314T150926Z";

    /// <summary>
    /// Beyond broken JSON, this covers well-formed JSON that breaks the expected shape: a wrong
    /// format number, a value that does not fit its declared type, an unknown field, a repeated
    /// key. 3000000000 is over the int maximum of 2147483647, and 1e99 is past the range of float.
    /// One bad entry condemns the whole file.
    /// </summary>
    private static readonly Dictionary<string, byte[]> CorruptContents = new()
    {
        ["garbage text"] = Text("this is not a preference file"),
        ["empty file"] = [],
        ["truncated"] = Text("{\"format\":1,\"values\":{\"CurrentLevel\":{\"type\":\"int\",\"val"),
        ["binary"] = [0x00, 0xFF, 0x13, 0x37, 0x7B, 0x00, 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A],
        ["invalid UTF-8 in a key"] = [.. Text("{\"format\":1,\"values\":{\""), 0xFF, 0xFE, .. Text("\":{\"type\":\"int\",\"value\":1}}}")],
        ["null"] = Text("null"),
        ["top level is an array"] = Text("[1, 2, 3]"),
        ["no format"] = Text("{\"values\":{}}"),
        ["unknown format"] = Text("{\"format\":2,\"values\":{}}"),
        ["values is an array"] = Text("{\"format\":1,\"values\":[]}"),
        ["untyped value"] = Text("{\"format\":1,\"values\":{\"CurrentLevel\":4}}"),
        ["unknown type"] = Text("{\"format\":1,\"values\":{\"CurrentLevel\":{\"type\":\"bool\",\"value\":true}}}"),
        ["fraction under int"] = Text("{\"format\":1,\"values\":{\"CurrentLevel\":{\"type\":\"int\",\"value\":2.5}}}"),
        ["int out of range"] = Text("{\"format\":1,\"values\":{\"CurrentLevel\":{\"type\":\"int\",\"value\":3000000000}}}"),
        ["number under string"] = Text("{\"format\":1,\"values\":{\"LastLoginDay\":{\"type\":\"string\",\"value\":5}}}"),
        ["object under float"] = Text("{\"format\":1,\"values\":{\"PlayerAdValue\":{\"type\":\"float\",\"value\":{}}}}"),
        ["float overflow"] = Text("{\"format\":1,\"values\":{\"PlayerAdValue\":{\"type\":\"float\",\"value\":1e99}}}"),
        ["extra field"] = Text("{\"format\":1,\"values\":{\"CurrentLevel\":{\"type\":\"int\",\"value\":4,\"x\":0}}}"),
        ["repeated key"] = Text("{\"format\":1,\"values\":{\"CurrentLevel\":{\"type\":\"int\",\"value\":4},\"CurrentLevel\":{\"type\":\"int\",\"value\":5}}}"),
    };

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    /// <summary>
    /// Only the names are handed to the theories, which keeps test titles readable; the bytes are
    /// looked up inside the test.
    /// </summary>
    public static TheoryData<string> CorruptCases => new(CorruptContents.Keys);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(CorruptCases))]
    public void CorruptFileIsKeptAsideAndDefaultsAreUsed(string name)
    {
        var content = CorruptContents[name];
        File.WriteAllBytes(_folder.PreferencesFile, content);

        var store = Open();

        Assert.Equal(1, store.GetInt("CurrentLevel", 1));
        Assert.Equal(0f, store.GetFloat("PlayerAdValue", 0));
        Assert.Equal("0-0-0", store.GetString("LastLoginDay", "0-0-0"));
        // The damaged file is moved, not copied, and opening alone writes no new preferences file.
        Assert.Equal([AsideName], _folder.Entries);
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(_folder.Path, AsideName)));
        var error = Assert.Single(_log.Errors);
        Assert.Contains(_folder.PreferencesFile, error);
    }

    [Theory]
    [MemberData(nameof(CorruptCases))]
    public void StoreRecoveredFromACorruptFileSavesAgain(string name)
    {
        File.WriteAllBytes(_folder.PreferencesFile, CorruptContents[name]);
        Open().SetInt("CurrentLevel", 9);

        // The second store sees only what the first one put on disk. It finds a good file, so the
        // log still holds the single error from the first opening.
        var reopened = Open();

        Assert.Equal(9, reopened.GetInt("CurrentLevel", 1));
        Assert.Single(_log.Errors);
        Assert.Equal(["preferences.json", AsideName], _folder.Entries);
    }

    [Fact]
    public void CorruptFilesWithinOneSecondAreAllKept()
    {
        File.WriteAllText(_folder.PreferencesFile, "first");
        Open();
        // The previous opening moved the file away, so this creates a new one. The clock stands
        // still, so the aside names would collide; the later ones get "-2" and "-3" instead of
        // overwriting.
        File.WriteAllText(_folder.PreferencesFile, "second");
        Open();
        File.WriteAllText(_folder.PreferencesFile, "third");
        Open();

        Assert.Equal([AsideName, AsideName + "-2", AsideName + "-3"], _folder.Entries);
        Assert.Equal("third", File.ReadAllText(Path.Combine(_folder.Path, AsideName + "-3")));
        Assert.Equal(3, _log.Errors.Count);
    }

    [Fact]
    public void ATempFileLeftByAKilledRunIsIgnored()
    {
        Open().SetInt("CurrentLevel", 4);
        // Half a JSON document at the temporary name stands for a save that was cut off. It must
        // not be read as preferences, and the next save must leave no such file behind.
        File.WriteAllText(_folder.PreferencesFile + ".tmp", "{\"format\":1,\"val");

        var store = Open();
        store.SetInt("CurrentLevel", 5);

        Assert.Equal(5, Open().GetInt("CurrentLevel", 1));
        Assert.Empty(_log.Errors);
        Assert.Equal(["preferences.json"], _folder.Entries);
    }

    [Theory]
    [MemberData(nameof(Squatters))]
    public void SomethingOtherThanAFileInItsPlaceIsLeftAloneAndTheRunPlaysOnInMemory(string kind)
    {
        var victim = Path.Combine(_folder.Path, "outside.txt");
        File.WriteAllText(victim, "precious");
        SpecialFiles.Plant(kind, _folder.PreferencesFile, victim);

        // Opening certain special files, a pipe for example, can block, so the store is opened
        // under a time limit.
        var store = SpecialFiles.WithinSeconds(10, Open);
        store.SetInt("CurrentLevel", 3);
        store.SetInt("CurrentLevel", 4);

        Assert.Equal(4, store.GetInt("CurrentLevel", 1));
        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(SpecialFiles.KindOf(kind), RegularFile.KindAt(_folder.PreferencesFile));
        // Opening and two writes together give one error line, so a run that cannot save does not
        // fill the log.
        var error = Assert.Single(_log.Errors);
        Assert.Contains($"'{_folder.PreferencesFile}' is ", error);
        Assert.Contains("not a regular file", error);
        Assert.Contains("in memory only", error);
        Assert.DoesNotContain(_folder.Entries, name => name.Contains(".corrupt-") || name.EndsWith(".tmp"));
    }

    [Fact]
    public void AnIntactFileThatCannotBeOpenedIsKeptAsItIsNotMovedAsideAsDamaged()
    {
        Open().SetInt("CurrentLevel", 7);
        var saved = File.ReadAllBytes(_folder.PreferencesFile);
        // Only reading fails here, so the store could still write. That the bytes on disk stay the
        // same shows it holds back from saving over a file it was unable to read.
        var files = new FaultyFiles { FailAt = FaultStep.Read, Failure = () => new UnauthorizedAccessException("Permission denied") };

        var store = new FilePreferenceStore(_folder.PreferencesFile, FixedTime.PiDay, files);
        store.SetInt("CurrentLevel", 8);

        Assert.Equal(saved, File.ReadAllBytes(_folder.PreferencesFile));
        Assert.Equal(["preferences.json"], _folder.Entries);
        var error = Assert.Single(_log.Errors);
        Assert.Contains("cannot be read (Permission denied); it was left as it is", error);
    }

    /// <summary>
    /// The temporary name is predictable, so something may already sit there. Saving has to get
    /// past it without writing through a link into the victim file, and without logging an error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Squatters))]
    public void NothingPlantedAtTheTempNameIsWrittenThroughOrBlocksSaving(string kind)
    {
        var victim = Path.Combine(_folder.Path, "outside.txt");
        File.WriteAllText(victim, "precious");
        SpecialFiles.Plant(kind, _folder.PreferencesFile + ".tmp", victim);

        SpecialFiles.WithinSeconds(10, Open).SetInt("CurrentLevel", 5);

        Assert.Equal(5, Open().GetInt("CurrentLevel", 1));
        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ASaveRefusedBecauseSomethingTookTheFilesPlaceNamesIt()
    {
        var store = Open();
        // The folder appears after the store has opened without trouble, so the refusal comes from
        // the save and not from loading.
        Directory.CreateDirectory(_folder.PreferencesFile);

        store.SetInt("CurrentLevel", 2);

        var error = Assert.Single(_log.Errors);
        Assert.StartsWith("progress cannot be saved: ", error);
        Assert.Contains("is a folder, not a regular file", error);
    }

    public static TheoryData<string> Squatters => SpecialFiles.All;

    /// <summary>
    /// Each call builds a new store that loads from disk, so calling it again in a test acts as a
    /// restart of the game.
    /// </summary>
    private FilePreferenceStore Open() => new(_folder.PreferencesFile, FixedTime.PiDay);

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
}
