using CorridorClash.Contracts.Analytics;

namespace CorridorClash.Tests.Game.Analytics;

/// <summary>
/// Records calls on the tape under "fb". The dependency check ends when the test says so (or at once, with
/// <see cref="CompleteAtOnce"/>); the thread of each set-up call is kept.
/// </summary>
public sealed class FakeFirebase(EventTape tape) : IFirebaseAnalyticsService
{
    private readonly TaskCompletionSource<DependencyStatus> _check =
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    public DependencyStatus? CompleteAtOnce { get; set; }

    public int? CollectionThreadId { get; private set; }

    public void CompleteCheck(DependencyStatus status) => _check.SetResult(status);

    public void FailCheck(Exception exception) => _check.SetException(exception);

    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        if (CompleteAtOnce is { } status)
        {
            _check.TrySetResult(status);
        }

        return _check.Task;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionThreadId = Environment.CurrentManagedThreadId;
        tape.Add("fb", enabled ? "collection on" : "collection off");
    }

    public void LogEvent(string name) => tape.Add("fb", name);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        tape.Add("fb", name, [KeyValuePair.Create(parameterName, parameterValue)]);

    public void LogLoginEvent() => tape.Add("fb", "login");
}
