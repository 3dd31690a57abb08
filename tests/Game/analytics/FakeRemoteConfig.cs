/*
 * Stands in for the remote configuration service, with one task source behind the fetch that a
 * test completes, fails or cancels once.
 */
using System.Collections.Concurrent;
using CorridorClash.Contracts.Analytics;

namespace CorridorClash.Tests.Game.Analytics;

/// <summary>
/// Remote configuration whose values a test sets directly; the fetch ends when the test says so. Records the
/// defaults it was given and which thread asked for what.
/// </summary>
public sealed class FakeRemoteConfig : IRemoteConfigService
{
    /// <summary>
    /// Continuations run asynchronously, so ending the fetch in a test does not run the game's
    /// follow-up inside that call.
    /// </summary>
    private readonly TaskCompletionSource _fetch = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ConcurrentDictionary<string, string> Values { get; } = new();

    public List<KeyValuePair<string, object>> Defaults { get; } = new();

    public TimeSpan? FetchExpiry { get; private set; }

    public int? FetchThreadId { get; private set; }

    public int? ActivateThreadId { get; private set; }

    public int Activations { get; private set; }

    public RemoteFetchStatus LastFetchStatus { get; set; } = RemoteFetchStatus.NoFetchYet;

    public void CompleteFetch()
    {
        // The status is set before the task ends, so a continuation already finds Success.
        LastFetchStatus = RemoteFetchStatus.Success;
        _fetch.SetResult();
    }

    public void FailFetch()
    {
        LastFetchStatus = RemoteFetchStatus.Failure;
        _fetch.SetException(new IOException("no server"));
    }

    /// <summary>
    /// LastFetchStatus is left alone, so after a started fetch it still reads Pending.
    /// </summary>
    public void CancelFetch() => _fetch.SetCanceled();

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Appends without clearing, so a second call would show up as repeated keys.
        Defaults.AddRange(defaults);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        FetchExpiry = cacheExpiration;
        FetchThreadId = Environment.CurrentManagedThreadId;
        LastFetchStatus = RemoteFetchStatus.Pending;
        return _fetch.Task;
    }

    public Task<bool> FetchAndActivateAsync()
    {
        ActivateThreadId = Environment.CurrentManagedThreadId;
        Activations++;
        return Task.FromResult(true);
    }

    /// <summary>
    /// Looks only at Values; the recorded defaults are not consulted.
    /// </summary>
    public bool TryGetValue(string key, out string value) => Values.TryGetValue(key, out value!);
}
