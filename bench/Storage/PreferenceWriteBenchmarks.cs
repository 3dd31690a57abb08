using System.Reflection;
using BenchmarkDotNet.Attributes;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;

namespace CorridorClash.Bench.Storage;

/// <summary>
/// One preference write through the file store, as the game makes it: the value changes, so every call saves
/// the whole file (temp file, fsync, rename). The store holds every key the game uses, so the file has its
/// real size. Target: median under 1 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PreferenceWriteBenchmarks
{
    private string _folder = "";
    private FilePreferenceStore _store = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cc-bench-prefs-" + Guid.NewGuid().ToString("N"));
        _store = FilePreferenceStore.OpenIn(_folder);
        foreach (var key in AllGameKeys())
        {
            _store.SetInt(key, 100);
        }

        _store.SetFloat(PreferenceKeys.PlayerAdValue, 17.5f);
        _store.SetString(PreferenceKeys.LastLoginDay, "2025_3_14");
        _store.SetString(PreferenceKeys.LastLoginBefore24Hours, "2025_3_14_15_9_26");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SetIntOfAChangingValue() => _store.SetInt(PreferenceKeys.PlayerCoin, ++_next);

    private static IEnumerable<string> AllGameKeys() =>
        typeof(PreferenceKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetValue(null)!);
}
