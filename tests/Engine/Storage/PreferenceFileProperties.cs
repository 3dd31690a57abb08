using System.Text;
using CorridorClash.Engine.Storage;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>
/// What must hold for any preference file, sound or damaged, shared by the fuzzer and the regression fixtures:
/// opening the store never throws or hangs; a file it reads stays on disk byte for byte; a file it refuses is
/// moved aside whole with one error line naming it, never deleted, and the next write saves a fresh file.
/// </summary>
internal static class PreferenceFileProperties
{
    private const string AsideName = "preferences.json.corrupt-20250314T150926Z";

    private static readonly string[] Keys = ["CurrentLevel", "PlayerAdValue", "LastLoginDay", "Key", ""];

    /// <summary>Valid files as the store itself writes them, and two laid out by hand.</summary>
    public static IReadOnlyList<string> Seeds { get; } = MakeSeeds();

    public static void OpensOrSetsAside(byte[] content, LogCapture log)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.PreferencesFile, content);
        var errorsBefore = log.Errors.Count;
        FilePreferenceStore? store = null;

        var thrown = FileFuzzing.RunBounded(
            () => store = new FilePreferenceStore(folder.PreferencesFile, FixedTime.PiDay), "opening the store");

        Assert.Null(thrown);
        Assert.Null(FileFuzzing.RunBounded(() => ReadEveryType(store!), "reading the store"));
        var opened = log.Errors.Skip(errorsBefore).Where(e => e.StartsWith("preferences file ", StringComparison.Ordinal)).ToList();
        if (folder.Entries.SequenceEqual(["preferences.json"]))
        {
            Assert.Empty(opened);
            Assert.Equal(content, File.ReadAllBytes(folder.PreferencesFile));
            return;
        }

        Assert.Equal([AsideName], folder.Entries);
        Assert.Contains(folder.PreferencesFile, Assert.Single(opened));
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder.Path, AsideName)));
        store!.SetInt("CurrentLevel", 4);
        Assert.Equal(4, new FilePreferenceStore(folder.PreferencesFile, FixedTime.PiDay).GetInt("CurrentLevel", 1));
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder.Path, AsideName)));
    }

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
