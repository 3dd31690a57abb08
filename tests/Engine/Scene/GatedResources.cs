using System.Diagnostics.CodeAnalysis;
using CorridorClash.Engine.Resources;

namespace CorridorClash.Tests.Engine.Scene;

/// <summary>
/// Resources whose reads can be held at a gate, so a test decides when the loading thread gets past a file
/// instead of guessing how long it takes. Also notes which thread read each file.
/// </summary>
internal sealed class GatedResources : IResourceProvider, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly MemoryResourceProvider _inner = new();
    private readonly Dictionary<string, ManualResetEventSlim> _gates = new();
    private readonly Dictionary<string, ManualResetEventSlim> _reached = new();

    public List<int> ReaderThreads { get; } = new();

    public GatedResources Add(string file, string text)
    {
        _inner.Add(file, text);
        return this;
    }

    /// <summary>Makes reads of <paramref name="path"/> wait until <see cref="Open"/>.</summary>
    public GatedResources Hold(string path)
    {
        _gates[path] = new ManualResetEventSlim(false);
        _reached[path] = new ManualResetEventSlim(false);
        return this;
    }

    public void Open(string path) => _gates[path].Set();

    /// <summary>Blocks until the loading thread is waiting at <paramref name="path"/>'s gate.</summary>
    public void AwaitReader(string path) => Assert.True(_reached[path].Wait(Patience), $"no reader reached {path}");

    public bool TryLoadBytes(string path, [NotNullWhen(true)] out byte[]? bytes, out string error)
    {
        lock (ReaderThreads)
        {
            ReaderThreads.Add(Environment.CurrentManagedThreadId);
        }

        if (_gates.TryGetValue(path, out var gate))
        {
            _reached[path].Set();
            gate.Wait(Patience);
        }

        return _inner.TryLoadBytes(path, out bytes, out error);
    }

    public bool TryLoadText(string path, [NotNullWhen(true)] out string? text, out string error) =>
        _inner.TryLoadText(path, out text, out error);

    public bool Exists(string path) => _inner.Exists(path);

    public IReadOnlyList<string> List(string folder, string? extension = null) => _inner.List(folder, extension);

    public void Dispose()
    {
        foreach (var gate in _gates.Values)
        {
            gate.Set();
        }
    }
}
