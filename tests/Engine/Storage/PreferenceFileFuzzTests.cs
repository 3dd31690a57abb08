using System.Text;
using CorridorClash.Engine.Storage;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>
/// Damaged preference files, drawn by FsCheck from valid ones: opening the store never throws or hangs; a file
/// it reads stays on disk byte for byte, and a file it refuses is moved aside whole with one error line naming
/// it, never deleted, and the next write saves a fresh file beside it.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class PreferenceFileFuzzTests : IDisposable
{
    private static readonly string[] Keys = ["CurrentLevel", "PlayerAdValue", "LastLoginDay", "Key", ""];

    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>Valid files as the store itself writes them, and one laid out by hand.</summary>
    public static IReadOnlyList<string> Seeds { get; } = MakeSeeds();

    [Fact]
    public void AMutatedFileIsReadOrMovedAsideWholeAndNeverLost() =>
        FileFuzzing.Check(file =>
        {
            using var folder = new TempFolder();
            var content = file.Apply(Seeds);
            File.WriteAllBytes(folder.PreferencesFile, content);
            var errorsBefore = _log.Errors.Count;
            FilePreferenceStore? store = null;

            var thrown = FileFuzzing.RunBounded(
                () => store = new FilePreferenceStore(folder.PreferencesFile, FixedTime.PiDay), "opening the store");

            Assert.Null(thrown);
            Assert.Null(FileFuzzing.RunBounded(() => ReadEveryType(store!), "reading the store"));
            var aside = folder.Entries.Where(e => e.StartsWith("preferences.json.corrupt-", StringComparison.Ordinal)).ToList();
            var opened = _log.Errors.Skip(errorsBefore).Where(e => e.StartsWith("preferences file ", StringComparison.Ordinal)).ToList();
            if (aside.Count == 0)
            {
                Assert.Empty(opened);
                Assert.Equal(content, File.ReadAllBytes(folder.PreferencesFile));
            }
            else
            {
                Assert.Equal(["preferences.json.corrupt-20250314T150926Z"], aside);
                Assert.Contains(folder.PreferencesFile, Assert.Single(opened));
                Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder.Path, aside[0])));
                store!.SetInt("CurrentLevel", 4);
                Assert.Equal(4, new FilePreferenceStore(folder.PreferencesFile, FixedTime.PiDay).GetInt("CurrentLevel", 1));
                Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder.Path, aside[0])));
            }
        });

    private static void ReadEveryType(FilePreferenceStore store)
    {
        foreach (var key in Keys)
        {
            store.GetInt(key, 1);
            store.GetFloat(key, 0);
            store.GetString(key, "");
        }
    }

    private static string[] MakeSeeds()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.PreferencesFile, FixedTime.PiDay);
        store.SetInt("CurrentLevel", 12);
        store.SetInt("ShowingLevel", 40);
        store.SetFloat("PlayerAdValue", 2.5f);
        store.SetString("LastLoginDay", "2025_3_14");
        var written = File.ReadAllText(folder.PreferencesFile);
        store.SetFloat("Ad_Event_PopRevenue", float.NaN);
        store.SetString("LastLoginBefore24Hours", "2025_3_14_15_9_26 \u00e9\u4e2d");
        store.SetInt("LoginTimes", int.MinValue);
        return
        [
            written,
            File.ReadAllText(folder.PreferencesFile),
            """{"format":1,"values":{"SoundSet":{"type":"int","value":0},"Rated":{"value":1,"type":"int"}}}""",
            Encoding.UTF8.GetString([0xEF, 0xBB, 0xBF]) + """{"format":1,"values":{}}""",
        ];
    }
}
