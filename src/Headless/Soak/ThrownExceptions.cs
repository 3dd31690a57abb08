using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace CorridorClash.Headless.Soak;

/// <summary>
/// Counts every exception thrown in the process while it listens, caught or not and on any thread, by type.
/// Some are expected (a missing file the game reads with a fallback), so the counts are shown by type and the
/// caller decides which ones are faults.
/// </summary>
public sealed class ThrownExceptions : IDisposable
{
    private readonly ConcurrentDictionary<string, int> _byType = new();

    public ThrownExceptions()
    {
        AppDomain.CurrentDomain.FirstChanceException += OnThrown;
    }

    /// <summary>Throws so far, by the exception's full type name.</summary>
    public IReadOnlyDictionary<string, int> ByType => new SortedDictionary<string, int>(_byType, StringComparer.Ordinal);

    public int Total => _byType.Values.Sum();

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= OnThrown;

    private void OnThrown(object? sender, FirstChanceExceptionEventArgs e) =>
        _byType.AddOrUpdate(e.Exception.GetType().FullName ?? "?", 1, static (_, n) => n + 1);
}
