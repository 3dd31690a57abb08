using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Headless.Session;

/// <summary>
/// Holds the analytics service's dependency check back until a fixed point between two frames, and there lets
/// the game's work on other threads (the check's continuation, the remote configuration's fetch and activation)
/// finish before the next frame. Answered on the service's own thread, the check would switch collection on,
/// start the fetch and send the login event somewhere inside a frame, wherever the thread happened to be; a
/// replay must see all of that at the same frame every time.
/// </summary>
public sealed class SettledDependencyCheck(IFirebaseAnalyticsService inner) : IFirebaseAnalyticsService
{
    private Task<DependencyStatus>? _check;
    private TaskCompletionSource<DependencyStatus>? _answer;
    private AnalyticsManager? _manager;

    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        _check = inner.CheckDependenciesAsync();
        _answer = new TaskCompletionSource<DependencyStatus>();
        return _answer.Task;
    }

    /// <summary>Between frames: hands over a check's answer and waits until the game's work on it is done.</summary>
    public void Settle(World world)
    {
        if (_check is { } check && _answer is { } answer)
        {
            _check = null;
            _answer = null;
            ((IAsyncResult)check).AsyncWaitHandle.WaitOne();
            if (check.IsCompletedSuccessfully)
            {
                answer.SetResult(check.Result);
            }
            else
            {
                answer.SetException(check.Exception?.InnerExceptions ?? [new TaskCanceledException(check)]);
            }

            // The manager that asked is the one whose work is to be waited for from now on.
            _manager = world.FindComponent<AnalyticsManager>();
        }

        _manager?.WaitForBackgroundWork();
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => inner.SetAnalyticsCollectionEnabled(enabled);

    public void LogEvent(string name) => inner.LogEvent(name);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        inner.LogEvent(name, parameterName, parameterValue);

    public void LogLoginEvent() => inner.LogLoginEvent();
}
