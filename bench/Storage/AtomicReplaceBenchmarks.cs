using BenchmarkDotNet.Attributes;

namespace CorridorClash.Bench.Storage;

/// <summary>
/// What the file store's fsync costs on this machine: the same temp-file-and-rename save of a preference-sized
/// file, with and without flushing the temp file to disk before the rename.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AtomicReplaceBenchmarks
{
    private readonly byte[] _content = new byte[2048];
    private string _folder = "";
    private string _target = "";
    private string _temp = "";

    [Params(false, true)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cc-bench-replace-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _target = Path.Combine(_folder, "preferences.json");
        _temp = _target + ".tmp";
        Array.Fill(_content, (byte)'x');
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void PreferenceSizedAtomicReplace()
    {
        using (var stream = new FileStream(_temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(_content);
            stream.Flush(FlushToDisk);
        }

        File.Move(_temp, _target, overwrite: true);
    }
}
